using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Game.Menus;

/// <summary>Shows a 3D text in the current language.</summary>
public sealed class LanguageTextMeshComponent : Component
{
    public TextMesh3D? mText;
    public string ChineseText = "";
    public string EnglishText = "";

    protected override void OnEnable() => ChangLanguage(LanguageManager.mLanguage);

    /// <summary>Shows the text of a language with its line marks as line breaks; an empty text changes nothing.</summary>
    public void ChangLanguage(Language language)
    {
        mText ??= GetComponent<TextMesh3D>();
        if (mText == null) return;
        var text = language == Language.Chinese ? ChineseText : EnglishText;
        if (!string.IsNullOrEmpty(text)) mText.Text = LanguageManager.WithLineBreaks(text);
    }
}
