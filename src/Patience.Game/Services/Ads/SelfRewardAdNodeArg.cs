namespace Patience.Game.Services.Ads;

/// <summary>The argument of the promotion card: the row's id and layout, the countdown and the listener.</summary>
public sealed record SelfRewardAdNodeArg(int Id, string PrefabPath, int CountDownTime, SelfRewardAdListener AdListener);
