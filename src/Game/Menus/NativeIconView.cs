using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>Places the bridge's native icon when the view first runs.</summary>
public sealed class NativeIconView : Component
{
    public Camera? iconCamera;

    protected override void Start() => AdBridge.showNativeIcon("0" + "_" + "100");
}
