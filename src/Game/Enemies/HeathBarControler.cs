using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>
/// An agent's health bar above its head: fills by health over the health it started with and turns to the
/// player; it goes away when the agent dies, so no empty bar hangs over the body.
/// </summary>
public sealed class HeathBarControler : Component
{
    /// <summary>The bar's holder; the bar is updated only while it is active.</summary>
    public GameObject? healthCanvas;

    public Image? healthBar;

    /// <summary>The agent's health on this component's first frame.</summary>
    public float maxHealth;

    private AgentHealth? health;

    protected override void Start()
    {
        health = GetComponent<AgentHealth>();
        maxHealth = health!.Health;
    }

    protected override void Update()
    {
        if (healthCanvas == null || !healthCanvas.ActiveSelf || healthBar == null) return;
        if (health!.IsDead)
        {
            healthCanvas.SetActive(false);
            return;
        }
        healthBar.FillAmount = health!.Health / maxHealth;
        if (GameObject.FindWithTag("Player") is { } player) healthBar.Transform.LookAt(player.Transform);
    }
}
