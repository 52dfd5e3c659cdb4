namespace TriFront.Engine.Device;

/// <summary>The language the device is set to.</summary>
public enum SystemLanguage
{
    English,
    /// <summary>Chinese with no script or region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Russian,
    /// <summary>A language not listed here.</summary>
    Other,
}
