using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>Shows the start scene's load on a bar: the slower of the load itself and the loader's 3 s wait.</summary>
public sealed class LoadProgressBar : Component
{
    public LOADING? loader;
    public Image? bar;

    /// <summary>Game seconds the loader holds the load.</summary>
    public float holdSeconds = 3f;

    private float started;

    protected override void Start() => started = Time.Now;

    protected override void Update()
    {
        if (bar == null) return;
        var load = loader?.@async == null ? 0f : loader.@async.Progress / 0.9f;
        var wait = holdSeconds <= 0 ? 1f : (Time.Now - started) / holdSeconds;
        bar.FillAmount = Math.Min(load, wait);
    }
}
