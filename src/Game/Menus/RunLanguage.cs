namespace TriFront.Game.Menus;

/// <summary>The language of one run, decided once by the first language manager.</summary>
public sealed class RunLanguage
{
    public Language Language { get; set; } = Language.English;

    /// <summary>True once the first manager has decided the language.</summary>
    public bool Decided { get; set; }
}
