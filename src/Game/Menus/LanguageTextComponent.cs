using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>
/// Shows a text widget in the current language. On activation it first corrects a few Chinese texts
/// that read wrongly on buttons (TextArr[i] becomes TextArr2[i]).
/// </summary>
public sealed class LanguageTextComponent : Component
{
    public Text? mText;
    public string ChineseText = "";
    public string EnglishText = "";
    public string[] TextArr = ["对", "不", "加载", "戏", "附件", "范围"];
    public string[] TextArr2 = ["确定", "取消", "加载中", "开始", "配件", "开始射击"];

    protected override void OnEnable()
    {
        for (var i = 0; i < TextArr.Length; i++)
            if (ChineseText == TextArr[i]) ChineseText = TextArr2[i];
        ChangLanguage(LanguageManager.mLanguage);
    }

    /// <summary>Shows the text of a language with its line marks ("\n" typed out, or "*") as line breaks; an empty text changes nothing.</summary>
    public void ChangLanguage(Language language)
    {
        mText ??= GetComponent<Text>();
        if (mText == null) return;
        var text = language == Language.Chinese ? ChineseText : EnglishText;
        if (!string.IsNullOrEmpty(text)) mText.Content = LanguageManager.WithLineBreaks(text);
    }
}
