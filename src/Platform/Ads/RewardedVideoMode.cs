namespace TriFront.Platform.Ads;

/// <summary>How rewarded videos end: shown with a countdown, or at once for tests and automated play.</summary>
public enum RewardedVideoMode { Watch, Succeed, Fail }
