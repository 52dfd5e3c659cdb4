using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>Shows the picture of the current language; it changes only when a scene has loaded.</summary>
public sealed class LanguageImageComponent : Component
{
    public Image? mImage;
    public Sprite? ChineseSprite, EnglishSprite;

    /// <summary>Shows the picture of a language.</summary>
    public void ChangLanguage(Language language)
    {
        mImage ??= GetComponent<Image>();
        if (mImage != null) mImage.Sprite = language == Language.Chinese ? ChineseSprite : EnglishSprite;
    }
}
