/*
 * Holds the table of server calls that the endpoint tests go through, each with the exact request
 * it must send, a reply, and the value that the reply must read as. Tests find an entry by its
 * Request text, so that text has to stay unique. Row builds the entries: it ties the expected
 * value to the type that the call returns and then turns both into object, so that they fit in one
 * array. The marks on the keys are not part of the JSON that the server sends, and a test has to
 * strip them before it serves a reply.
 */
using Brindlecove.Tellmoor.Server;

namespace Brindlecove.Tellmoor.Tests.Server;

/// <summary>
/// A call, what it must send, the "data" of a reply, and what that must read as. In the reply a key is required unless it ends in a
/// mark: ~ may be null, - may be missing, ? may be either.
/// </summary>
internal sealed record Endpoint(string Request, string Body, Func<GameServerData, Task<Response<object>>> Call, string Data, object Result);

/// <summary>
/// The numbers inside one reply all differ, so two numeric fields read into each other's places
/// change the result. Booleans cannot all differ: in the chat list, is_started and is_completed are
/// both true. Where a call sets something, the reply differs from what was sent, as with
/// SetLanguage, which sends "ru" and reads "en", so a result that merely echoed the argument would
/// fail. Keep to this when adding a row.
/// </summary>
internal static class Endpoints
{
    /// <summary>
    /// Shared by GetRendezvous and ReplayRendezvous. The tens digit of a sympathy or cost tells the
    /// option it belongs to: sympathy2 is 21 and cost2 is 22. The keys marked with a minus, such as
    /// number, may be left out but are refused as null, while rows may be either, so a reply
    /// without any rows is still read. The row has both rendezvouId, 5, and rendezvousId, 7, which
    /// are separate keys.
    /// </summary>
    private const string Rendezvous = """
        {"balance?":1,"rendezvouId-":2,"rendezvouMessageId?":3,"rendezvouMessageChoice?":4,"rows?":[{
         "rendezvouId-":5,"number-":6,"label?":"l","type?":"t","name?":"n",
         "message1?":"m1","sympathy1?":11,"emotion1?":"e1","cost1?":12,"goTo1?":"g1",
         "message2?":"m2","sympathy2?":21,"emotion2?":"e2","cost2?":22,"goTo2?":"g2",
         "message3?":"m3","sympathy3?":31,"emotion3?":"e3","cost3?":32,"goTo3?":"g3","rendezvousId?":7}]}
        """;

    /// <summary>
    /// Shared by UpdateRendezvous and GetRendezvousHistory. The balance here may be missing but not
    /// null, whereas in the rendezvous reply above it may be either, so the two marks must not be
    /// made alike.
    /// </summary>
    private const string Progress = """
        {"rendezvouId-":1,"rendezvouMessageId?":2,"rendezvouMessageChoice?":3,"isFinished-":true,"isBoughtPanswerFailed?":false,
         "balance-":4}
        """;

    /// <summary>
    /// Shared by GetStatus and Complete. The four counts are unmarked and so have to be there with
    /// a value; only the end of the cooldown may be null or missing.
    /// </summary>
    private const string Ads = """{"balance":1,"reward":2,"watched":3,"total":4,"cooldown_until?":"2026-03-01T12:00:00Z"}""";

    /// <summary>
    /// The instant that 2026-03-01T12:00:00Z in the replies must read as, in UTC as the Z demands.
    /// Noon.AddHours(1) stands for 13:00, which the replies write both with and without
    /// milliseconds, and both forms have to give the same time. It has to stay above All: static
    /// fields are initialised in the order of the text, and a table built earlier would take the
    /// default DateTime.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The arguments go by position: 1 to 4 are the balance, the rendezvouId, the message id and
    /// the choice, and the last 7 of the row is its rendezvousId. Like Noon, it has to be declared
    /// before All, which would otherwise copy a null.
    /// </summary>
    private static readonly ChatRendezvousData RendezvousResult =
        new(1, 2, 3, 4, [new(5, 6, "l", "t", "n", "m1", 11, "e1", 12, "g1", "m2", 21, "e2", 22, "g2", "m3", 31, "e3", 32, "g3", 7)]);

    /// <summary>
    /// Request lines and bodies are compared as exact text, so key order, spelling and escapes
    /// count, is_add_wathced included. Some rows hold edge cases: BuyContent with a null choice
    /// sends 0, Register(null) sends an explicit null, and 4294967295 is uint.MaxValue, which an
    /// int could not hold. In the achievement's name é becomes %C3%A9, a space +, and &amp; becomes
    /// %26, while the brackets and the exclamation mark stay. An empty body means that none is
    /// sent. Key marks state what the reader accepts, so a key that becomes optional needs a new
    /// mark here.
    /// </summary>
    public static readonly Endpoint[] All =
    [
        Row("GET /chat/7/rendezvou?rendezvouId=3", "", s => new RendezvousApi(s).GetRendezvous(7, 3), Rendezvous, RendezvousResult),
        Row("GET /chat/7/rendezvou-replay?rendezvouId=3", "", s => new RendezvousApi(s).ReplayRendezvous(7, 3),
            Rendezvous, RendezvousResult),
        Row("POST /chat/7/rendezvou/update-history", """{"rendezvouId":3,"position":12,"choice":1}""",
            s => new RendezvousApi(s).UpdateRendezvous(7, 3, 12, 1), Progress, new(1, 2, 3, true, false, 4)),
        Row("POST /chat/7/rendezvou/history?rendezvouId=3", "", s => new RendezvousApi(s).GetRendezvousHistory(7, 3),
            Progress, new(1, 2, 3, true, false, 4)),

        Row("GET /chat/scenarios", "", s => new ChatApi(s).GetScenarios(),
            """{"scenarios":[{"id":1,"name":"n","language":"en","length":2,"is_free":true}]}""", [new(1, "n", "en", 2, true)]),
        Row("POST /chat/create", """{"scenario_id":3}""", s => new ChatApi(s).Create(3), """
            {"id":1,"last_activity":"2026-03-01T12:00:00Z","offline_until?":"2026-03-01T13:00:00.000Z","is_completed":true,
             "sympathy_score":2,"sympathy_level":3,"language":"en","character?":"c"}
            """, new(1, Noon, Noon.AddHours(1), true, 2, 3, "en", "c")),
        Row("GET /chat/list", "", s => new ChatApi(s).GetList(), """
            {"chats":[{"id":1,"is_started?":true,"last_activity":"2026-03-01T12:00:00Z","is_online":false,"is_completed":true,
             "sympathy_score":2,"sympathy_level":3,"scenario_id":4,"last_message~":"m","character_name?":"n",
             "character_mini_avatar_url?":"u"}]}
            """, [new(1, true, Noon, false, true, 2, 3, 4, "m", "n", "u")]),
        Row("GET /chat/42", "", s => new ChatApi(s).GetChat(42), """
            {"id":1,"last_activity":"2026-03-01T12:00:00Z","is_completed":true,"sympathy_score":2,"sympathy_level":3,"scenario_id":4,
             "balance":5}
            """, new(1, Noon, true, 2, 3, 4, 5)),
        Row("GET /chat/7/history?offset=0&limit=20", "", s => new ChatApi(s).GetHistory(7, 0, 20), """
            {"messages":[{"position":1,"status?":"s","type?":"t","text~":"x","name":"n","price~":2,"upgradePrice~":3}],
             "offset":4,"total":5,"start_from":6}
            """, new([new(1, "s", "t", "x", "n", 2, 3)], 4, 5, 6)),
        Row("GET /chat/7/scenario?offset=40&limit=20", "", s => new ChatApi(s).GetScenario(7, 40, 20), """
            {"rows":[{"label~":"l","type~":"t","name~":"n","offline~":1,"message1~":"m1","sympathy1~":11,"cost1~":12,"goTo1~":"g1",
             "message2~":"m2","sympathy2~":21,"cost2~":22,"goTo2~":"g2","message3~":"m3","sympathy3~":31,"cost3~":32,"goTo3~":"g3"}],
             "offset":2,"total":3}
            """, new([new("l", "t", "n", 1, "m1", 11, 12, "g1", "m2", 21, 22, "g2", "m3", 31, 32, "g3")], 2, 3)),
        Row("POST /chat/7/update-history", """{"choices":[2,0],"start_from":5}""", s => new ChatApi(s).UpdateHistory(7, [2, 0], 5), """
            {"last_activity":"2026-03-01T12:00:00Z","is_bought_panswer_failed~":true,"added_sympathy~":1,
             "offline_until?":"2026-03-01T13:00:00Z","sympathy_score":2,"sympathy_level":3,"history_length":4,"start_from":5}
            """, new(Noon, true, 1, Noon.AddHours(1), 2, 3, 4, 5)),
        Row("GET /chat/7/media", "", s => new ChatApi(s).GetMedia(7), """
            {"audios":[{"position":1,"url?":"u","type":"a","status~":"s","price":2,"upgradePrice~":3}],"videos":[],
             "images":[{"position":4,"type":"i","status~":null,"price":5,"upgradePrice~":null}],"rendezvous":[
             {"rendezvouId":6,"rendezvouName":"n","price":7,"available":true,"messageId~":8,"choice~":"c","isFinished":false}]}
            """, new([new(1, "u", "a", "s", 2, 3)], [], [new(4, null, "i", null, 5, null)], [new(6, "n", 7, true, 8, "c", false)])),
        Row("POST /chat/5/buy-content", """{"position":12,"choice":0,"upgrade":true}""", s => new ChatApi(s).BuyContent(5, 12, null, true),
            """{"cost":1,"url~":"u","added_sympathy":2,"sympathy_score":3,"sympathy_level":4,"balance":5}""", new(1, "u", 2, 3, 4, 5)),
        Row("DELETE /chat/42", "", s => new ChatApi(s).Delete(42), """{"id":"42"}""", new("42")),
        Row("POST /chat/7/message-reaction", """{"position":12,"choice":1}""", s => new ChatApi(s).SetMessageReaction(7, 12, 1),
            """{"position":1,"added_sympathy~":2,"sympathy_score":3,"sympathy_level":4,"text":"x","type":"t"}""",
            new(1, 2, 3, 4, "x", "t")),
        Row("POST /chat/7/claim-levelup-reward", """{"is_add_wathced":true}""", s => new ChatApi(s).ClaimLevelUpReward(7, true),
            """{"reward":1,"balance":2}""", new(1, 2)),

        Row("GET /user", "", s => new UserApi(s).GetUser(), """
            {"player_name":"p","first_name":"f","balance":1,"genres":["a","b"],"show_male":false,"show_female":true,"language":"en",
             "ref_id":"r","checked_in_today":true,"checkin_days_completed":2}
            """, new("p", "f", 1, ["a", "b"], false, true, "en", "r", true, 2)),
        Row("POST /user/register", """{"ref_id":null}""", s => new UserApi(s).Register(null), """
            {"id":"i","countedRefferals":1,"adsWatchedToday":2,"refferalReward":3,"promoBundleState":"s","tgId":"t","username":"u",
             "firstName":"f","lastName":"l","playerName":"p","botChatId~":"b","refId":"r","referredBy~":"by","balance":4,"language":"en",
             "genres":["a"],"showMale":true,"showFemale":false,"checkinLastDate~":"d1","checkinDaysCompleted":5,"updatedAt":"d2",
             "createdAt":"d3","adsCooldownUntil~":"d4","lastActivetyAt~":"d5"}
            """,
            new("i", 1, 2, 3, "s", "t", "u", "f", "l", "p", "b", "r", "by", 4, "en", ["a"], true, false, "d1", 5, "d2", "d3", "d4", "d5")),
        Row("PUT /user/player_name", """{"player_name":"Аня \"A\""}""", s => new UserApi(s).UpdateUserName("Аня \"A\""),
            """{"player_name":"Аня"}""", new("Аня")),
        Row("PUT /user/genres", """{"genres":[]}""", s => new UserApi(s).SetGenres([]), """{"genres":["a"]}""", new(["a"])),
        Row("PUT /user/genders", """{"show_male":true,"show_female":false}""", s => new UserApi(s).SetGenders(true, false),
            """{"show_male":false,"show_female":true}""", new(false, true)),
        Row("GET /user/referrals", "", s => new UserApi(s).GetReferrals(),
            """{"all_referrals_count":1,"refferals_reward":2,"reward_to_claim":3,"reward_value":4}""", new(1, 2, 3, 4)),
        Row("POST /user/checkin", "", s => new UserApi(s).Checkin(),
            """{"checkin_days_completed":1,"reward":2,"balance":3}""", new(1, 2, 3)),
        Row("POST /user/swiped", "", s => new UserApi(s).Swiped(), """{"swiped_times":1}""", new(1)),
        Row("PUT /user/language", """{"language":"ru"}""", s => new UserApi(s).SetLanguage("ru"), """{"language":"en"}""", new("en")),
        Row("GET /user/checkin-rewards", "", s => new UserApi(s).CheckinRewards(),
            """{"rewards":[5,10],"checkin_days_completed":1}""", new([5, 10], 1)),
        Row("POST /user/internal-purchase", """{"amount":-5}""", s => new UserApi(s).SpendGems(-5), """{"balance":1}""", new(1)),
        Row("POST /user/claim-refferal-reward", "", s => new UserApi(s).ClaimReferralReward(),
            """{"balance":1,"claimed_reward":2}""", new(1, 2)),

        Row("GET /tasks/tabs", "", s => new TasksApi(s).GetTabs(), """
            {"tabs":{"Social?":[{"id":4294967295,"type":"t","tabName":"n","iconLink":"i","reward":2,"title":"a","subtitle":"b",
             "linkToSource":"l","status":"s"}]}}
            """, new(new Dictionary<string, IReadOnlyList<TabItem>>
            {
                ["Social"] = [new(uint.MaxValue, "t", "n", "i", 2, "a", "b", "l", "s")],
            })),
        Row("POST /tasks/link/trigger/0", "", s => new TasksApi(s).LinkTrigger(0),
            """{"status":"s","triggerDate":"2026-03-01T12:00:00Z"}""", new("s", Noon)),
        Row("POST /tasks/link/verify/8", "", s => new TasksApi(s).LinkVerify(8), """{"status":"s"}""", new("s")),
        Row("POST /tasks/link/claim/4294967295", "", s => new TasksApi(s).LinkClaim(uint.MaxValue),
            """{"status":"s","reward":1,"balance":2}""", new("s", 1, 2)),
        Row("GET /tasks/achievements", "", s => new TasksApi(s).GetAchievements(),
            """{"achievements":[{"name":"n","progress":1,"maxProgress":2}]}""", new([new("n", 1, 2)])),
        Row("POST /tasks/achievements/claim?name=caf%C3%A9+%26+(co)!", "", s => new TasksApi(s).ClaimAchievement("café & (co)!"),
            """{"reward":1,"balance":2,"progress":3,"maxProgress":4}""", new(1, 2, 3, 4)),

        Row("GET /ads/status", "", s => new AdsApi(s).GetStatus(), Ads, new(1, 2, 3, 4, Noon)),
        Row("POST /ads/complete", "", s => new AdsApi(s).Complete(), Ads, new(1, 2, 3, 4, Noon)),
    ];

    /// <summary>
    /// T is inferred from the call alone, which gives the bare new(...) of a row its type and makes
    /// a result of the wrong type a compile error. A Task&lt;Response&lt;T&gt;&gt; cannot be cast
    /// to Task&lt;Response&lt;object&gt;&gt;, as Task is not variant, so the wrapper awaits the
    /// call and converts the response. T has to be a class, which makes the conversion a plain
    /// change of reference. Tests read error codes from the converted response, so errors have to
    /// come through it as well.
    /// </summary>
    private static Endpoint Row<T>(string request, string body, Func<GameServerData, Task<Response<T>>> call, string data, T result)
        where T : class => new(request, body, async server => (await call(server)).Convert<object>(read => read), data, result);
}
