/*
 * Builds the Pool mission dialog and its unlock dialog, and fills the fields of the LevelPanel and
 * UnlockPanel components that run them. Build creates the mission buttons page by page, passing
 * each click to the panel as a mission number, then adds the arrows and the video button.
 * BuildUnlock comes last because it needs the finished panel, and the two components end up
 * referring to each other. Both dialogs start hidden.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The quick-play dialog: Pool's missions on two pages, with its own unlock offer.</summary>
public static class PoolMissionsView
{
    /// <summary>
    /// Has to divide MissionCount evenly: the page count is an integer division, and a remainder
    /// would leave the last entries of levelButtons null.
    /// </summary>
    private const int PerPage = 5;

    public static LevelPanel Build(MenuParts parts)
    {
        var (root, card) = Dialog(parts.Canvas, "LevelPanel", "泳池任务", "Pool missions", new Vector2(1040, 540));
        // Dialog returns its root already inactive, so the fields below are filled before the
        // panel is shown.
        var panel = root.AddComponent<LevelPanel>();
        panel.menuPanel = parts.PanelMenu;
        panel.CloseBtn = CloseButton(card);
        var focus = Kit.UiKit.Focus(root, back: panel.CloseBtn);
        panel.levelButtons = new GameObject[EnvironmentProgress.MissionCount];
        // Can be an empty array, so its length need not match that of levelButtons.
        panel.missions = MissionSummaries.For(1);
        panel.pages = new GameObject[EnvironmentProgress.MissionCount / PerPage];
        for (var p = 0; p < panel.pages.Length; p++)
        {
            var page = Kit.UiKit.Node(card, $"Page{p + 1}", Centre, new Vector2(0, 28), new Vector2(900, 200)).GameObject;
            for (var i = 0; i < PerPage; i++)
            {
                // Missions count from 1 and the array from 0: page p = 1 with i = 2 gives mission
                // 8, stored at index 7 and centred at x 0.
                var mission = p * PerPage + i + 1;
                panel.levelButtons[mission - 1] = MissionButton(page, $"PoolMission{mission}", mission, Centre, new Vector2((i - 2) * 172, 0), new Vector2(150, 150),
                    () => panel.GetClickLevelID(mission));
                // Only the first button assigned sticks, so the focus starts on mission 1.
                focus.DefaultFocus ??= panel.levelButtons[mission - 1].GetComponent<Button>();
            }
            Label(page, "PageNumber", $"第 {p + 1} 页 / 共 {panel.pages.Length} 页", $"Page {p + 1} of {panel.pages.Length}", Centre, new Vector2(0, -104), new Vector2(300, 28), 18, MenuArt.Muted);
            page.SetActive(p == 0);
            panel.pages[p] = page;
        }
        // The arrows get no page-turning listener here; they are only handed to the panel.
        panel.PrevBtn = IconButton(card, "PrevBtn", MenuIcons.ChevronLeft, Centre, new Vector2(-476, 28), 60, MenuArt.Steel);
        panel.NextBtn = IconButton(card, "NextBtn", MenuIcons.ChevronRight, Centre, new Vector2(476, 28), 60, MenuArt.Steel);
        Button(card, "BtnUnlockNext", "观看视频解锁下一关", "Unlock the next mission by video", new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(470, 66),
            MenuArt.Accent, panel.UnLocked, 23, MenuIcons.Video);
        panel.unlockPanel = BuildUnlock(parts, panel);
        return panel;
    }

    /// <summary>
    /// The dialog hangs on the canvas, not under the mission dialog's root, so hiding that root
    /// does not hide this one.
    /// </summary>
    private static UnlockPanel BuildUnlock(MenuParts parts, LevelPanel levels)
    {
        var (root, card) = Dialog(parts.Canvas, "PoolUnlockPanel", "解锁任务", "Unlock a mission", new Vector2(600, 330));
        Icon(card, "LockIcon", MenuIcons.Lock, Centre, new Vector2(0, 40), new Vector2(64, 64), MenuArt.Gold);
        Label(card, "Body", "观看完整视频，解锁下一个泳池任务。", "Watch the whole video to unlock the next Pool mission.", Centre, new Vector2(0, -26), new Vector2(540, 60), 24, Color.White);
        var (yes, no) = Answers(card, ("观看", "Watch"), ("不", "Not now"), MenuArt.Accent, MenuIcons.Video);
        Kit.UiKit.Focus(root, yes, no);
        var unlock = root.AddComponent<UnlockPanel>();
        (unlock.yesBtn, unlock.noBtn, unlock.levelPanel) = (yes, no, levels);
        return unlock;
    }
}
