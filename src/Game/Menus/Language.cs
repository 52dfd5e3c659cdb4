namespace TriFront.Game.Menus;

/// <summary>The two languages of the game's texts.</summary>
public enum Language { English = 0, Chinese = 1 }
