using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Game.Store;

/// <summary>The in-mission cash display with a small count-up of its own.</summary>
public sealed class GamePlayStatsManager : Component
{
    /// <summary>The live manager, set on its first frame.</summary>
    public static GamePlayStatsManager? Instance { get => World.Service<GamePlayStatsManager>(); set => World.Current.Services.Set(value); }

    public Text? cashText;
    public AudioClip[] coins = [];
    public AudioSource? source;

    protected override void Start() => Instance = this;

    /// <summary>Counts <paramref name="amount"/> up on the cash text in steps of 10; start it on this manager.</summary>
    public IEnumerator AddCash(int amount)
    {
        for (var counted = 0; counted < amount; counted += 10)
        {
            yield return Wait.Seconds(0.08f);
            if (!int.TryParse(cashText!.Content, out var shown)) yield break;
            cashText.Content = PlayerCash.Sum(shown, 10).ToString();
            source!.PlayOneShot(coins[Rng.Cosmetic.Range(0, coins.Length)], 1f);
        }
    }
}
