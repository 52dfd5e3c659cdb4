namespace TriFront.Game.Menus;

/// <summary>What a mission tile tells about its mission: the name in both languages and the cash it pays.</summary>
public sealed record MissionSummary(string NameZh, string NameEn, int Reward);
