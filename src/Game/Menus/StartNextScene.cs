using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;

namespace TriFront.Game.Menus;

/// <summary>A start-up component that waits, then loads the main menu by name.</summary>
public sealed class StartNextScene : Component
{
    /// <summary>Kept for the scene data; the load is always by the main menu's name.</summary>
    public int mNextScene = 1;

    /// <summary>Game seconds before the main menu loads.</summary>
    public float mPlaySceneInSeconds = 6f;

    protected override void Start() => StartCoroutine(PlayScene());

    public IEnumerator PlayScene()
    {
        yield return Wait.Seconds(mPlaySceneInSeconds);
        SceneFlow.Load(SceneNames.MainMenu);
    }
}
