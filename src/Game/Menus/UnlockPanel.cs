using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The yes/no offer to open the next mission by watching a video.</summary>
public sealed class UnlockPanel : Component
{
    public LevelPanel? levelPanel;
    public Button? yesBtn, noBtn;

    protected override void Start()
    {
        yesBtn?.OnClick.AddListener(UnLockLevel);
        noBtn?.OnClick.AddListener(HidePanel);
    }

    /// <summary>Reports Common, then shows the offer.</summary>
    public void ShowPanel()
    {
        AdBridge.Report(AdMoment.Common);
        GameObject.SetActive(true);
    }

    /// <summary>Reports LevelChoose, then hides the offer.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.LevelChoose);
        GameObject.SetActive(false);
    }

    /// <summary>Asks for the "unLock" video; watched to the end it opens the next Pool mission and flushes.</summary>
    public void UnLockLevel() => AdBridge.showRewardedVideo("unLock", watched =>
    {
        if (!watched)
        {
            AdBridge.showAlert("观看完整视频才能解锁下一关卡!", "Watch the complete video to unlock the next level!");
            return;
        }
        HidePanel();
        Settings.SetInt("PoolEnvProgress", Settings.GetInt("PoolEnvProgress") + 1);
        Settings.Flush();
        levelPanel?.SetUnLockingStatus();
        AdBridge.showAlert("恭喜成功解锁下一关卡!", "Congratulations on successfully unlocking the next level!");
    });
}
