namespace TriFront.Game.Combat;

/// <summary>Which reload a weapon plays: the plain magazine sound, or one of the heavy weapons' event-driven mechanics.</summary>
public enum ReloadMechanics
{
    /// <summary>One reload clip: magazine out, magazine in, slide.</summary>
    Plain,
    /// <summary>The Gatling's belt: open, bullets out, bullets in, lock, ready.</summary>
    Belt,
    /// <summary>The launcher's breech: open, shell out, shell in, close, ready.</summary>
    Breech,
    /// <summary>The heavy machine gun's box: magazine up, bullets out, bullets in, magazine down, ready.</summary>
    Box,
}
