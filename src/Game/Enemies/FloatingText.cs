using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Enemies;

/// <summary>A damage pop-up: lives as long as the clip its animator plays, and shows a text.</summary>
public sealed class FloatingText : Component
{
    public Animator? animator;

    /// <summary>The pop-up's text, found on the animator's object when activated.</summary>
    public Text? damageText1;

    protected override void OnEnable()
    {
        GameObject.Destroy(GameObject, animator!.GetCurrentState(0).Length);
        damageText1 = animator.GetComponent<Text>();
    }

    /// <summary>Sets the pop-up's text.</summary>
    public void SetText(string text) => damageText1!.Content = text;
}
