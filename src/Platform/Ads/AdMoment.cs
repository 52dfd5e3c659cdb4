namespace TriFront.Platform.Ads;

/// <summary>The moments the game reports to the advertising bridge.</summary>
public enum AdMoment
{
    Common, Pause, LoadStart, LoadEnd, Win, Lose, LevelChoose, Home, InGame, Quit, Logout, PrivacyPolicy, MoreGames,
}
