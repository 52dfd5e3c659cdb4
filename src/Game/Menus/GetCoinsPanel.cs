using TriFront.Engine.Persistence;
using TriFront.Game.Store;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The free-cash offer of the panel menu and the shop: 5000 cash for a video watched to the end.</summary>
public sealed class GetCoinsPanel : ConfirmPanel
{
    /// <summary>Cash added by one video.</summary>
    public const int RewardCash = 5000;

    public MenuPanel? menuPanel;
    public ShopPanel? shopPanel;

    protected override void Confirm() => GetCoins();

    /// <summary>Asks for the "Cash" video; watched to the end it adds the cash, flushes, refreshes both labels and closes.</summary>
    public void GetCoins() => AdBridge.showRewardedVideo("Cash", watched =>
    {
        if (!watched)
        {
            AdBridge.showAlert("观看完整视频才能获得积分!", "To earn points, watch the complete video!");
            return;
        }
        PlayerCash.Add(RewardCash);
        Settings.Flush();
        menuPanel?.RefCash();
        shopPanel?.RefCash();
        HidePanel();
        AdBridge.showAlert("恭喜获得5000积分!", "Congratulations on earning 5000 points!");
    });
}
