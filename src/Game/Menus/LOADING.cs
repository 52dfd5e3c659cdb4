using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The start scene's loader: loads the main menu in the background and lets it in after 3 s of game time.</summary>
public sealed class LOADING : Component
{
    public BackgroundLoad? @async;

    protected override void Start()
    {
        AdBridge.Report(AdMoment.LoadStart);
        AdBridge.showNativeIcon("0" + "_" + "100");
        @async = SceneFlow.LoadInBackground(1);
        @async.AllowActivation = false;
        StartCoroutine(LoadWait());
    }

    /// <summary>Waits 3 s of game time, then allows the held load to switch.</summary>
    public IEnumerator LoadWait()
    {
        yield return Wait.Seconds(3f);
        AdBridge.Report(AdMoment.LoadEnd);
        @async!.AllowActivation = true;
        AdBridge.Report(AdMoment.Home);
    }
}
