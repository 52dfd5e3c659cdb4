using System.Globalization;
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.UI;

namespace TriFront.Game.Objectives;

/// <summary>
/// The guidance of a way-point mission: turns the heads-up arrow towards the current way-point and
/// shows the distance to that same way-point in whole metres, so the number a player walks down is
/// the one the arrow leads to. Once the last way-point is passed the arrow is hidden and the readout
/// cleared: there is nowhere left to lead.
/// </summary>
public sealed class NavigationManager : Component
{
    /// <summary>The live guidance, set on its first frame.</summary>
    public static NavigationManager? instance { get => World.Service<NavigationManager>(); set => World.Current.Services.Set(value); }

    public Transform? arrow;
    public Transform? playerTransform;

    /// <summary>The way-points in the order they are to be passed.</summary>
    public Transform[] targets = [];

    /// <summary>Index of the current way-point.</summary>
    public int passTargerts;

    public Text? disText;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        Log.Info("Working");
        if (passTargerts >= targets.Length)
        {
            ShowRouteDone();
            return;
        }
        var current = targets[passTargerts].Position;
        var v = playerTransform!.InverseTransformPoint(current);
        var a = MathF.Atan2(v.X, v.Z) * 57.29578f;
        arrow!.LocalEulerAngles = new Vector3(0f, 180f, a + 180f);
        ShowDistance(WholeMetres(Vector3.Distance(current, playerTransform.Position)));
    }

    /// <summary>A distance as the readout shows it: whole metres, halves to the even neighbour ("42 m").</summary>
    public static string Readout(float distance) => Readout(WholeMetres(distance));

    private static int WholeMetres(float distance) => (int)MathF.Round(distance, MidpointRounding.ToEven);

    private static string Readout(int metres) => metres.ToString(CultureInfo.InvariantCulture) + " m";

    // The metres the readout shows; the text is rebuilt only when they change, not every frame.
    private int shownMetres = int.MinValue;

    private void ShowDistance(int metres)
    {
        if (metres == shownMetres) return;
        shownMetres = metres;
        disText!.Content = Readout(metres);
    }

    private void ShowRouteDone()
    {
        if (arrow != null && arrow.GameObject.ActiveSelf) arrow.GameObject.SetActive(false);
        if (disText != null) disText.Content = "";
        shownMetres = int.MinValue;
    }
}
