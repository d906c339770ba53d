/*
 * Reads the configuration records through the content folder and reports what does not fit
 * together: texts and products that are asked for but absent, lists of unequal length, numbers out
 * of range. Run goes through the shared records first and then through each story, handing every
 * rule the file name under which its faults are listed. Faults are reported and not thrown, so one
 * run gathers them from all the records. The products are read once, at construction, and the set
 * of known text keys must be complete by then, as TextCheck.Run returns it.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.LiveOps;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Reads the configuration records, and checks what the game takes for granted in them.</summary>
internal sealed class RecordCheck(ContentFolder content, IReadOnlySet<string> texts)
{
    private const string StoreFile = "platform/store.json";

    /// <summary>
    /// A catalog that cannot be had leaves an empty list, so each product that a rule asks for is
    /// then reported as lacking.
    /// </summary>
    private readonly IReadOnlyList<StoreCatalog.Entry> _products = content.ReadRecord<StoreCatalog>(StoreFile)?.Products ?? [];

    public void Run(StoryConfig[] stories)
    {
        RequireTexts(StoreFile, _products.Select(product => product.Title));
        Check<AppConfig>("config/app.json", CheckApp);
        Check<AchievementsConfig>("config/achievements.json", CheckAchievements);
        Check<OfferConfig>("config/offers.json", CheckOffers);
        Check<NotificationsConfig>("config/notifications.json", CheckReminders);
        // The results of this and the next four reads are dropped: no rule here looks into these
        // records, so reading them is their whole check.
        content.ReadRecord<LiveOpsConfig>("config/live-ops.json");
        content.ReadRecord<LocalizationConfig>("config/localization.json");
        content.ReadRecord<MatchesConfig>("config/matches.json");
        content.ReadRecord<RateUsConfig>("config/rate-us.json");
        content.ReadRecord<RewardedVideoConfig>("config/rewarded-video.json");

        foreach (var story in stories)
            CheckStory($"stories/{story.StoryName}/story.json", story, stories);
    }

    private void Check<T>(string file, Action<string, T> check)
        where T : class
    {
        // A record that comes back null is passed over, so the rules may rely on having one.
        if (content.ReadRecord<T>(file) is { } record)
            check(file, record);
    }

    private void CheckApp(string file, AppConfig app)
    {
        content.Require(app.DailyRewards.Length > 0, file, "has no daily reward");
        content.Require(app.SympathyLevelRewards.Length == StoryConfig.SympathyLevels.Count, file, "needs a reward for each level");
        RequireTexts(file, [.. app.UserNames, .. app.FemaleUserNames]);
    }

    private void CheckAchievements(string file, AchievementsConfig config)
    {
        RequireOneOfEach(file, config.Achievements.Select(achievement => achievement.Type));
        foreach (var achievement in config.Achievements)
        {
            int[] lengths = [achievement.Amounts.Length, achievement.Rewards.Length, achievement.ShowAds.Length, achievement.Icons.Length];
            // The shortest and the longest of the four lists agree only if all do: lengths of 3,
            // 3, 3 and 2 give 2 against 3 and are reported.
            content.Require(lengths.Min() == lengths.Max(), file, $"{achievement.Type} has lists of different lengths");
            RequireTexts(file, achievement.Title, achievement.Text);
        }
    }

    private void CheckOffers(string file, OfferConfig config)
    {
        RequireOneOfEach(file, config.OffersData.Select(offer => offer.OfferType));
        foreach (var offer in config.OffersData)
        {
            // Offers hold the sale as a negative number, whereas CheckStory wants a positive one:
            // -30 passes here, 30 and -100 do not.
            content.Require(offer.Sale is > -100 and <= 0, file, $"the Sale of {offer.OfferType} must lie between -99 and 0");
            RequireTexts(file, offer.Title, offer.Description);
            // An offer names no product itself; its type, in lower case, is the id to look for. If
            // there is none, RequireProduct has reported it and the payout is not looked at.
            if (RequireProduct(file, $"{offer.OfferType}".ToLowerInvariant()) is { } product)
                content.Require(product.Payouts is [{ Quantity: > 0 }, ..], StoreFile, $"the product \"{product.Id}\" pays no gems");
        }
    }

    private void CheckReminders(string file, NotificationsConfig config)
    {
        foreach (var (family, variants) in new[] { ("DayReminder", config.DayReminderAmount), ("DailyReward", config.DailyRewardAmount) })
        {
            // Variants are numbered from 0, so an amount of 2 needs DayReminderTitle0,
            // DayReminderText0, DayReminderTitle1 and DayReminderText1. An amount of 0 needs no
            // text.
            for (var variant = 0; variant < variants; variant++)
                RequireTexts(file, $"{family}Title{variant}", $"{family}Text{variant}");
        }
    }

    private void CheckStory(string file, StoryConfig story, StoryConfig[] library)
    {
        content.Require(story.GenderContent is GenderContent.Girl or GenderContent.Man, file, "GenderContent must be Girl or Man");
        RequireTexts(file, [story.CharacterName, $"{story.CharacterName} info", .. story.Tags.Select(tag => $"Tag.{tag}")]);
        // The rules below concern paid stories; one without a PaidConfig is done here.
        if (story.PaidConfig is not { } paid)
            return;

        content.Require(story.IsPaidScenario, file, "PaidConfig has neither Gems nor a ProductID");
        content.Require(paid.Sale is >= 0 and < 100, file, "Sale must lie between 0 and 99");
        // A price in gems needs no store product, so the catalog is consulted only when Gems is 0.
        if (paid.Gems == 0)
        {
            RequireProduct(file, paid.ProductID);
            // An offer may sell the story as a product of its own; where it names none, the
            // ordinary one stands in.
            RequireProduct(file, paid.OfferPaidStoryConfig?.ProductID ?? paid.ProductID);
        }

        var name = story.StoryName;
        RequireTexts(file, $"{name} offer_header", $"{name} offer_mini_header", $"{name} offer_description");
        foreach (var required in paid.OfferPaidStoryConfig?.RequiredRendezvous ?? [])
        {
            // The dates of all stories are gathered, in the language that the requirement names,
            // because an offer may wait for a date from another story.
            var known = library.SelectMany(other => other.GetDates(required.Language)).Select(date => date.Name);
            foreach (var date in required.RendezvousNames.Except(known))
                content.Report(file, $"the offer waits for the date \"{date}\", which no story has in {required.Language}");
        }
    }

    /// <summary>Every member of the enumeration but its first, None, must occur exactly once.</summary>
    private void RequireOneOfEach<T>(string file, IEnumerable<T> present)
        where T : struct, Enum
    {
        // A lookup gives an empty group for a type that is absent, so a missing entry counts 0 and
        // a doubled one 2, and both fail the same test.
        var entries = present.ToLookup(type => type);
        // GetValues sorts by number, so None must keep the lowest value for Skip to pass over it
        // and not a real type.
        foreach (var type in Enum.GetValues<T>().Skip(1))
            content.Require(entries[type].Count() == 1, file, $"needs exactly one entry for {type}");
    }

    private StoreCatalog.Entry? RequireProduct(string file, string id)
    {
        // Case is ignored, and the first match wins. The caller gets null after the fault has been
        // reported, so it must not report it again.
        var product = _products.FirstOrDefault(product => product.Id.Equals(id, StringComparison.OrdinalIgnoreCase));
        content.Require(product is not null, file, $"needs the product \"{id}\", which {StoreFile} lacks");
        return product;
    }

    private void RequireTexts(string file, params IEnumerable<string> keys)
    {
        // A key counts as known once a single language has it; TextCheck.Compare reports the
        // languages that lack it.
        foreach (var key in keys.Where(key => !texts.Contains(key)))
            content.Report(file, $"needs the text \"{key}\", which no table has");
    }
}
