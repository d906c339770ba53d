namespace Brindlecove.Tellmoor.Core.Achievements;

/// <summary>A name is the key of the achievement's stored row.</summary>
public enum AchievementType
{
    None = 0,
    OpenAudio = 1,
    ChooseGemAnswer = 2,
    BuyGems = 3,
    OpenPhoto = 4,
    WriteOfflineMessage = 5,
    PlayHours = 6,
    WatchAds = 7,
    CompleteStory = 8,
    JoinGroup = 9,
    InviteFriend = 10,
    ChangeName = 11,
}
