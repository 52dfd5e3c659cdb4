namespace TriFront.Game.State;

/// <summary>The player's language setting: follow the system, or a language of the game's own.</summary>
public enum LanguageChoice
{
    System = 0,
    English = 1,
    Chinese = 2,
}
