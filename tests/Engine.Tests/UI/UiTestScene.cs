using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

/// <summary>A world with one 1280 x 720 canvas and the scripted input, and a player's hands on it.</summary>
internal sealed class UiTestScene
{
    public UiTestScene(Vector2? screen = null)
    {
        World = new World();
        Run = new HeadlessRunner(World);
        Input = World.Input.Scripted;
        if (screen is { } size) World.Ui.ScreenSize = size;
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; }
    public HeadlessRunner Run { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a centred rectangle at a position (canvas units from the parent's centre), an image and a widget.</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Component? parent = null) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent((parent ?? Canvas).Transform, keepWorldPose: false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        if (typeof(T) == typeof(Image)) return go.AddComponent<T>();
        go.AddComponent<Image>();
        return go.AddComponent<T>();
    }

    public Vector2 PointOf(Component widget) => World.Ui.ScreenPointOf(widget.GetComponent<RectTransform>()!);

    public void Press(Component widget, int pointer = 0) => PressAt(PointOf(widget), pointer);

    public void PressAt(Vector2 screenPoint, int pointer = 0)
    {
        Input.PressPointer(pointer, screenPoint);
        Run.Frames(1);
    }

    public void MoveTo(Vector2 screenPoint, int pointer = 0)
    {
        Input.MovePointer(pointer, screenPoint);
        Run.Frames(1);
    }

    public void Release(int pointer = 0)
    {
        Input.ReleasePointer(pointer);
        Run.Frames(1);
    }

    /// <summary>Touches a widget and lifts the finger in the next frame.</summary>
    public void Tap(Component widget, int pointer = 0)
    {
        Press(widget, pointer);
        Release(pointer);
    }
}
