/*
 * Tests the player's gems, profile, level rewards and pet names, and that they are stored. Load
 * makes a player over the test database with 10 starting gems and rewards for two levels; calling
 * it again after Db.Restart reads back what was saved. The constructor subscribes after the first
 * Load, so _events holds just what the test itself causes.
 */
namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class PlayerTests : DatabaseTest
{
    private readonly List<string> _events = [];
    private readonly Player _player;

    public PlayerTests()
    {
        _player = Load();
        _player.OnGemsChanged += (gems, change) => _events.Add($"{gems} ({change})");
        _player.OnGemsRequired += cost => _events.Add($"needs {cost}");
        _player.OnNameChanged += _events.Add;
        _player.OnGenderChanged += gender => _events.Add($"{gender}");
    }

    /// <summary>
    /// A cost of 0 succeeds without an event. Too high a cost asks for the full price, 11, not the
    /// missing 1, and a negative one is refused with an error.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10, new string[0])]
    [InlineData(10, true, 0, new[] { "0 (-10)" })]
    [InlineData(11, false, 10, new[] { "needs 11" })]
    [InlineData(-5, false, 10, new string[0])]
    public void Gems_are_spent_only_when_the_balance_covers_them(int cost, bool paid, int left, string[] events)
    {
        // Allowed rather than expected, because one row out of four logs it.
        Loop.AllowError("Attempt to spend negative gems: -5");

        Assert.Equal(paid, Loop.Run(_player.SpendGems(cost)));

        Assert.Equal(left, _player.Gems);
        Assert.Equal(events, _events);
    }

    /// <summary>
    /// The event carries the change that took effect, not the one asked for: 10 - 15 stops at 0 and
    /// reports -10.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 12, 5, int.MaxValue, "2147483647 (2)", "Gems: 2147483645 + 5 stops at 2147483647")]
    [InlineData(0, -15, 0, "0 (-10)", "Gems: 10 - 15 stops at 0")]
    [InlineData(0, 5, 15, "15 (5)", null)]
    public void A_balance_stays_within_its_range_and_the_log_says_where_it_stopped(
        int before, int amount, int left, string changed, string? warning)
    {
        // Comes on top of the 10 starting gems, so the first row begins 2 below the maximum. Its
        // event is then cleared.
        _player.AddGems(before);
        _events.Clear();

        _player.AddGems(amount);
        Db.Restart();

        Assert.Equal([changed], _events);
        Assert.Equal(left, Load().Gems);
        // When no warning is due, the search for "Gems:" proves that no balance warning was logged
        // at all.
        Assert.Equal(warning is not null, Loop.Log.Any(line => line.Level == LogLevel.Warning && line.Text.Contains(warning ?? "Gems:")));
    }

    [Fact]
    public void The_profile_takes_only_real_changes_and_survives_a_restart()
    {
        // The repeated name, the blank name and the gender None change nothing and raise no event.
        Loop.Run(Wait.All(
            _player.SetName("Ada"), _player.SetName("Ada"), _player.SetName("  "),
            _player.SetGender(GenderContent.Man), _player.SetGender(GenderContent.None),
            _player.SetLanguage(Language.Russian), _player.SetTags([Tag.Dogs, Tag.Books])));
        // Passes the player its own tags, which must not be emptied before they have been read.
        Loop.Run(_player.SetTags(_player.Tags));
        _player.AddGems(-10);
        Assert.Equal(["Ada", "Man", "0 (-10)"], _events);

        Db.Restart();
        var again = Load();

        // The stored balance of 0 is kept: a later load does not hand out the 10 starting gems
        // again.
        Assert.Equal(("Ada", GenderContent.Man, Language.Russian, 0), (again.Name, again.GenderContent, again.Language, again.Gems));
        Assert.Equal([Tag.Dogs, Tag.Books], again.Tags);
        Assert.Equal(again.Tags, _player.Tags);
    }

    [Fact]
    public void A_level_outside_the_table_pays_nothing()
    {
        // Levels count from 1, so 1 and 2 pay 5 and 8, while 0 and 3 fall outside the table.
        Assert.Equal([0, 5, 8, 0], Enumerable.Range(0, 4).Select(_player.GetLevelReward));
        Loop.ExpectError("Invalid sympathy level: ");
    }

    [Fact]
    public void A_nameless_player_is_called_by_pet_names()
    {
        // Numbered names are read up to the first gap, so number 3 is not reached as 2 is missing.
        using var content = new TestContent()
            .Add("en.csv", "Key,Lang\r\nMaleNickname0,tiger\r\nMaleNickname1,champ\r\nMaleNickname3,unreached\r\nFemaleNickname0,star")
            .Open();
        var texts = new Localization(new LocalizationConfig { Localizations = [new() { Name = "English", Content = new("en.csv") }] });
        Loop.Run(texts.SetLanguage(Language.English));

        // The sequence is lazy and runs in the next line; it must be read before the name is set,
        // or it would yield Ada. Forty draws make it practically certain that both names turn up.
        var names = Enumerable.Range(0, 40).Select(_ => _player.PlayerNameOrNickname(GenderContent.Girl, texts));
        Assert.Equal(["champ", "tiger"], names.Distinct().Order());
        // The argument picks the opposite set: Man takes the female names, Girl the male ones.
        Assert.Equal("star", _player.PlayerNameOrNickname(GenderContent.Man, texts));

        Loop.Run(_player.SetName("Ada"));
        // A real name goes before pet names, and the placeholder is replaced in either letter
        // case.
        Assert.Equal("Ada, Ada!", "[user], [USER]!".WithPlayerName(_player.PlayerNameOrNickname(GenderContent.Man, texts)));
    }

    private Player Load()
    {
        var player = new Player(Db.Player);
        Loop.Run(player.Load(startGemsAmount: 10, sympathyRewards: [5, 8]));
        return player;
    }
}
