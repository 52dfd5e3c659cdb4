using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The zoomed view's strength: while zoomed, the field of view follows the zoom slider, kept between
/// <see cref="FieldOfViewSetting"/> and the camera's normal field of view. Leaving zoom is the camera's.
/// </summary>
public sealed class SniperScript : Component
{
    /// <summary>Smallest field of view (strongest zoom), degrees.</summary>
    public float FieldOfViewSetting = 9f;

    /// <summary>Field of view of the first zoom of a mission, degrees.</summary>
    public float deaultScopeZoomAmount = 15f;

    /// <summary>Largest field of view; replaced on creation by the camera's.</summary>
    public float maxFOV = 60f;

    /// <summary>Field of view chosen with the slider.</summary>
    public float tempFOV;

    public Slider? zoomAdjuster;
    public PlayerEventHub? m_Player;
    public FirstPersonCamera? m_camera;
    public Camera? myCamera;

    protected override void Awake()
    {
        m_Player = PlayerEventHub.OfPlayer();
        m_camera = GameObject.FindAll<FirstPersonCamera>(includeInactive: true).FirstOrDefault();
        myCamera = m_camera?.GetComponent<Camera>();
        if (m_camera != null) maxFOV = m_camera.RenderingFieldOfView;
        Time.TimeScale = 1f;
        tempFOV = deaultScopeZoomAmount;
    }

    protected override void OnGUI()
    {
        if (m_Player is not { Zoom.Active: true }) return;
        if (tempFOV >= maxFOV) tempFOV = maxFOV;
        else if (tempFOV <= FieldOfViewSetting) tempFOV = FieldOfViewSetting;
        if (m_camera != null) m_camera.RenderingFieldOfView = tempFOV;
        if (myCamera != null) myCamera.FieldOfView = tempFOV;
        zoomAdjuster?.SetValueWithoutNotify(tempFOV);
    }

    /// <summary>The zoom slider moved: the next GUI pass clamps and applies its value.</summary>
    public void ScopeZoomAdjuster()
    {
        if (zoomAdjuster != null) tempFOV = zoomAdjuster.Value;
    }
}
