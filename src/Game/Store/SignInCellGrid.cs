using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Game.Store;

/// <summary>Lays the calendar cells under this object out in rows, centred; cells are added at position zero.</summary>
public sealed class SignInCellGrid : Component
{
    /// <summary>Cells per row.</summary>
    public int columns = 3;

    /// <summary>Distance from one cell's centre to the next, across and down.</summary>
    public Vector2 step = new(170, 170);

    protected override void LateUpdate()
    {
        var cells = Transform.Children.Where(child => child.GameObject.ActiveSelf).ToList();
        var rows = (cells.Count + columns - 1) / columns;
        for (var i = 0; i < cells.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var inRow = Math.Min(columns, cells.Count - row * columns);
            cells[i].LocalPosition = new Vector3((column - (inRow - 1) / 2f) * step.X, ((rows - 1) / 2f - row) * step.Y, 0);
        }
    }
}
