using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Enemies;

namespace TriFront.Game.Combat;

/// <summary>Pops damage numbers on the mission's canvas (tagged "MainCanvas"), one copy of the pop-up template each.</summary>
public sealed class FloatingTextController : Component
{
    public const string CanvasTag = "MainCanvas";

    /// <summary>The live controller of the mission.</summary>
    public static FloatingTextController? instance { get => Engine.World.Service<FloatingTextController>(); set => Engine.World.Current.Services.Set(value); }

    /// <summary>The (inactive) pop-up template; it carries a <see cref="FloatingText"/>.</summary>
    public GameObject? popupText;

    private GameObject? canvas;

    protected override void Awake()
    {
        instance = this;
        canvas = GameObject.FindWithTag(CanvasTag);
    }

    /// <summary>Shows a pop-up with the text on the canvas; the location is not used, pop-ups keep the template's place.</summary>
    public void CreateFloatingText(string text, Vector3 location)
    {
        var copy = GameObject.Clone(popupText!);
        copy.Transform.SetParent(canvas!.Transform, keepWorldPose: false);
        copy.SetActive(true);
        copy.GetComponent<FloatingText>()!.damageText1!.Content = text;
    }
}
