/*
 * Checks that the menu takes its language from the system, and how LanguageTextComponent fills a
 * Text when its object is switched on.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Tests.Menus;

public class LanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "战役")]
    [InlineData(SystemLanguage.ChineseSimplified, "战役")]
    [InlineData(SystemLanguage.Japanese, "Campaign")]
    [InlineData(SystemLanguage.English, "Campaign")]
    public void The_menu_speaks_Chinese_for_any_Chinese_system_and_English_otherwise(SystemLanguage system, string campaign)
    {
        var game = new GameKit();
        game.World.Device.Language = system;
        game.Boot(SceneNames.MainMenu);
        game.Frames(1);
        Assert.Equal(campaign, game.Find("BtnCampaign").Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// A star and a written-out backslash-n both become line breaks. Some Chinese words are
    /// replaced, as "附件" is by "配件", and an empty English text leaves the old content alone.
    /// </summary>
    [Theory]
    [InlineData(Language.Chinese, "不", "No", "取消")]
    [InlineData(Language.Chinese, "附件", "", "配件")]
    [InlineData(Language.English, "不", "Not*now", "Not\nnow")]
    [InlineData(Language.English, "", "two\\nlines", "two\nlines")]
    [InlineData(Language.English, "对", "", "before")]
    public void A_text_is_corrected_and_broken_into_lines_when_it_appears(Language language, string chinese, string english, string shown)
    {
        var game = new GameKit();
        game.Boot(SceneNames.MainMenu);
        // Set after the boot, because booting picks the language from the system.
        LanguageManager.mLanguage = language;
        Text text = null!;
        game.World.Construct(null, () =>
        {
            var go = new GameObject("label");
            // The object stays off while it is put together, so the component has both its texts
            // before it first appears; switching it on below is what writes the label.
            go.SetActive(false);
            go.AddComponent<RectTransform>();
            text = go.AddComponent<Text>();
            text.Content = "before";
            var component = go.AddComponent<LanguageTextComponent>();
            (component.ChineseText, component.EnglishText) = (chinese, english);
        });
        text.GameObject.SetActive(true);
        Assert.Equal(shown, text.Content);
    }
}
