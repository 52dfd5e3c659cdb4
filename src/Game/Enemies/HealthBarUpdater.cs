using System.Globalization;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Game.Enemies;

/// <summary>Fills the image on its object from a number 0 to 100 written in a 3D text.</summary>
public sealed class HealthBarUpdater : Component
{
    public TextMesh3D? HeathBarText;

    protected override void Update()
    {
        if (HeathBarText == null || !float.TryParse(HeathBarText.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return;
        GetComponent<Image>()!.FillAmount = value / 100f;
    }
}
