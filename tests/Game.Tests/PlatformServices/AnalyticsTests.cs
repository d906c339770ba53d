/*
 * Checks what reaches the analytics services when game events are raised. GameEvents builds each
 * event and hands it to AnalyticsAggregator, which passes it to the attribution and event
 * analytics senders; the local platform writes the results as JSON lines, which Lines reads back.
 * The sender has to be initialized before an event is raised, or the event does not arrive. Crash
 * reports and the links that a service supplies at start-up are checked here too.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.AppsFlyer;
using Brindlecove.Tellmoor.AppsFlyer.StartUrl;
using Brindlecove.Tellmoor.Metrica;
using Brindlecove.Tellmoor.Metrica.StartUrl;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class AnalyticsTests : PlatformTest
{
    /// <summary>
    /// The parameters that open most game events, as a new player gives them: no gems and no chosen
    /// language. Quotes are left out because the comparison removes them.
    /// </summary>
    private const string Base = "gems:0,language:Unknown,version:1.0.0";
    private const string OfChat = $"{Base},name:mira,part:0,last_message:";
    private const string OfDate = $"{Base},npc_id:mira,rendezvous_id:pier,old_id_1:dock";

    private static readonly Chat Chat = new(new ChatData { Story = "mira" });
    private static readonly RendezvousData Date = new() { NpcName = "mira", Story = "pier", StoryAliases = ["dock"] };

    /// <summary>
    /// Pairs a way to raise an event with the text it should give; an empty text means that nothing
    /// may be sent. The table is static, as MemberData requires, so each action takes the test's
    /// own GameEvents as an argument. Some rows mark a limit: a cancelled purchase is silent but a
    /// declined one is sent, and a free answer counts only beside a paid one. On a date msg_
    /// numbers count paid lines alone, so Hug is msg_1 although Wave comes before it.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameEvents> Raise, string Expected)> Events = new()
    {
        ["a cancelled purchase"] = (e => e.Purchase("p", new("p", "USD", 1, "UserCancelled")), ""),
        ["a declined purchase"] = (
            e => e.PurchaseOffer(OfferType.Offer_SuperDeal, new("p", "", 1, "PaymentDeclined")),
            $"purchase_offer {{{Base},name:Offer_SuperDeal,product_id:p,success:false,reason:PaymentDeclined,message:}}"),
        ["a story bought with gems"] = (
            e => e.PurchaseGemsStory("mira", 90, new("mira", "Gems", 90)),
            $"purchase_gems_story {{{Base},name:mira,gems_price:90,product_id:mira,success:true}}"),
        ["the same language"] = (e => e.LanguageChanged(Language.Unknown), ""),
        ["leaving an offline chat"] = (
            e => e.LeaveChat(Chat, 3, ChatEventLeaveReason.Back, [Message(MessageType.Offline, 0)]),
            $"chat {{{OfChat},action:leave,chat_count:3,reason:back,choices:[key],block_type:offline}}"),
        ["an unlocked photo"] = (
            e => e.UnlockContentFromChat(Message(MessageType.Image, -15), 30, Chat),
            $"chat_content {{{OfChat},type:image,description:key,cost:-15,source:chat,content_type:paid,result:ok}}"),
        ["a photo that stayed locked"] = (
            e => e.UnlockContentFromProfile(Message(MessageType.Image, 30), 30, Chat),
            $"chat_content {{{OfChat},type:image,description:key,cost:30,source:profile,content_type:locked,result:shop}}"),
        ["a choice among free answers"] = (e => e.SelectChatChoice([Message(MessageType.OutgoingText, 0)], 0, Chat), ""),
        ["a free answer beside a paid one"] = (
            e => e.SelectChatChoice([Message(MessageType.OutgoingText, 9), Message(MessageType.OutgoingText, 0)], 1, Chat),
            $"choice_content {{{OfChat},type:outgoingtext,description:key,cost:0}}"),
        ["paid choices on a date"] = (
            e => e.SawPaidRendezvousChoice([Line("Wave", 0), Line("Hug", 5), Line("Kiss", 12)], Date),
            $"saw_paid_rendezvous_choice {{{OfDate},msg_1:5 - Hug,msg_2:12 - Kiss}}"),
        ["an offline event for another line"] = (e => e.RendezvousOfflineShown(Date, Line("Wave", 5)), ""),
    };

    private readonly Launch _game;
    private readonly AnalyticsAggregator _sender;
    private readonly GameEvents _events;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own launch, player and sender. The
    /// launch is also passed to GameEvents as the source of pauses, which lets a test drive a
    /// session with SetPaused.
    /// </summary>
    public AnalyticsTests()
    {
        _game = Start();
        var platform = _game.Platform;
        AppMetricaActivator.Activate(platform.EventAnalytics);
        var attribution = new AppsFlyerAnalytics(new(), platform.Attribution, platform.App);
        _sender = new([attribution, new AppMetricaAnalytics(platform.EventAnalytics)]);
        _events = new GameEvents(_sender, _game.Player, new StoriesContainer(), _game, platform.App);
    }

    /// <summary>
    /// Gives the keys instead of the rows, since a delegate cannot be serialized as test data; the
    /// test looks its row up by name.
    /// </summary>
    public static TheoryData<string> EventNames => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(EventNames))]
    public void An_event_has_its_keys_in_order_or_is_not_sent(string name)
    {
        Loop.Run(_sender.Initialize());

        Events[name].Raise(_events);

        // Joining the lines turns no event into an empty text, and makes a second, unwanted event
        // show up as a difference.
        Assert.Equal(Events[name].Expected, string.Concat(Lines("events.jsonl", "parameters")).Replace("\"", ""));
    }

    /// <summary>
    /// Numbers and flags stay bare, null is written out, and lists and maps are nested. Only the
    /// quotes in the text are escaped; the letter ë and the &lt; sign stay as they are.
    /// </summary>
    [Fact]
    public void Parameters_of_every_kind_are_compact_json_that_leaves_text_unescaped()
    {
        var parameters = new EventParameters().With("text", "Zoë \"<3\"").With("none", null).With("int", 1).With("long", 2L)
            .With("float", 0.5f).With("decimal", 1.25m).With("flag", true).With("list", new List<string> { "a" })
            .With("map", new Dictionary<string, string> { ["k"] = "v" });

        Assert.Equal(
            """{"text":"Zoë \"<3\"","none":null,"int":1,"long":2,"float":0.5,"decimal":1.25,"flag":true,"list":["a"],"map":{"k":"v"}}""",
            parameters.ToString());
    }

    [Fact]
    public void Each_service_gets_a_purchase_and_a_link_in_its_own_form_whatever_the_culture()
    {
        // Russian formatting writes a decimal comma, so 4.5 would become 4,5 if a sender used the
        // current culture.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        // Raised before the sender is initialized, so neither of the expected lists contains it.
        _events.FreePack(5);
        Loop.Run(_sender.Initialize());

        _events.Purchase("pack", new PurchaseContext("pack", "USD", 4.5m));
        _events.DeepLink("/open", new Dictionary<string, string> { ["name"] = "mira" }, success: true);

        // Ends with the closing brace of the parameters, so it must stand last in an expected
        // line.
        const string Purchase = """ "af_currency":"USD","af_revenue":"4.50","af_content_id":"pack"} """;
        const string Common = """ "language":"Unknown","version":"1.0.0" """;
        // Attribution takes each value as text: "0", "True", and the link's parameters as JSON
        // inside a string. A purchase gives two entries here, af_purchase with the revenue as 4.50
        // and the general event with 4.5.
        Assert.Equal(
            [
                Squeeze($$"""af_purchase { {{Purchase}}"""),
                Squeeze($$"""
                    purchase {"gems":"0", {{Common}}, "name":"pack","product_id":"pack","revenue":"4.5","currency":"USD",
                    "success":"True", {{Purchase}}
                    """),
                Squeeze($$"""
                    deeplink {"gems":"0", {{Common}}, "link":"/open","success":"True","parameters":"{\u0022name\u0022:\u0022mira\u0022}",
                    "param_name":"mira"}
                    """),
            ],
            Lines("attribution.jsonl", "values").Select(Squeeze));
        // Event analytics keeps the types: numbers and flags are bare and the link's parameters
        // are a nested object. There is no separate af_purchase entry, though the af_ values are
        // part of the purchase.
        Assert.Equal(
            [
                Squeeze($$"""
                    purchase {"gems":0, {{Common}}, "name":"pack","product_id":"pack","revenue":4.5,"currency":"USD",
                    "success":true, {{Purchase}}
                    """),
                Squeeze($$"""
                    deeplink {"gems":0, {{Common}}, "link":"/open","success":true,"parameters":{"name":"mira"},"param_name":"mira"}
                    """),
            ],
            Lines("events.jsonl", "parameters").Select(Squeeze));

        // Removes white space from both sides, so the expected JSON can be spread over lines. A
        // difference in spaces inside a value would go unnoticed as well.
        static string Squeeze(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
    }

    [Fact]
    public void Start_up_steps_are_timed_from_the_reset_and_play_from_the_resume()
    {
        IDebugEvents steps = _events;
        Loop.Run(_sender.Initialize());

        // The reset makes this step 1 with duration 0; the next step comes 3.27 seconds later and
        // reports that time.
        steps.Debug("start", resetTimer: true);
        Loop.Clock.Advance(TimeSpan.FromSeconds(3.27));
        steps.Debug("before_auth");
        // The session runs from this resume to the following pause, which is 01:02:03 and leaves
        // out the 3.27 seconds before it.
        _game.SetPaused(false);
        Loop.Clock.Advance(new TimeSpan(1, 2, 3));
        _game.SetPaused(true);
        _events.Dispose();
        // Raised after Dispose, this pause must not add a second session line.
        _game.SetPaused(true);

        Assert.Equal(
            [
                "debug_start {message:,step:1,duration:0,version:1.0.0}",
                "debug_before_auth {message:,step:2,duration:3.27,version:1.0.0}",
                $"session {{{Base},duration:01:02:03}}",
            ],
            Lines("events.jsonl", "parameters").Select(line => line.Replace("\"", "")));
    }

    [Fact]
    public void An_error_line_is_in_the_crash_file_before_the_frame_ends()
    {
        using var crashes = new AppMetricaCrashlytics(_game.Platform.EventAnalytics);
        Loop.Run(crashes.Initialize());

        _events.RendezvousBackground(null);

        // Read without stepping the loop, unlike in Lines, so the report must have been written
        // during the call that logged the error.
        var report = JsonNode.Parse(File.ReadAllText(_game.PlatformFile("crashes.jsonl")))!;
        // The group ends with the type and method that logged the error, while the message holds
        // the bare text.
        Assert.EndsWith("GameEventsRendezvousReporter.RendezvousBackground()] ", (string?)report["group"]);
        Assert.Equal("rendezvous is null", (string?)report["message"]);
        Loop.ExpectError("rendezvous is null");
    }

    /// <summary>
    /// A link, an empty answer and an error each come back at once. Silence alone costs time: after
    /// 3 seconds the provider gives up and returns an empty text.
    /// </summary>
    [Theory]
    [InlineData("tellmoorgame://open/shop", DeferredLinkFailure.None, 0)]
    [InlineData(null, DeferredLinkFailure.None, 0)]
    [InlineData(null, DeferredLinkFailure.Error, 0)]
    [InlineData(null, DeferredLinkFailure.NoAnswer, 3)]
    public void A_deferred_link_holds_up_the_start_only_while_a_service_is_silent(string? link, DeferredLinkFailure failure, int seconds)
    {
        // The platform settings are changed before the senders are initialized, so the services
        // start with the chosen link or failure.
        _game.Set(new PlatformSettings { Attribution = new(link, failure), EventAnalytics = new(link, failure) });
        Loop.Run(_sender.Initialize());
        var start = Loop.Loop.Time;

        // Both requests start before either is awaited, so their waits overlap and each ends 3
        // seconds after the same start. Starting the second after the first would bring it to 6.
        Task<string>[] answers =
            [new AppsFlyerStartUrlProvider().GetUrlAsync(), new AppMetricaStartUrlProvider(_game.Platform.EventAnalytics).GetUrlAsync()];

        Assert.All(answers, answer => Assert.Equal((link ?? "", seconds), (Loop.Run(answer), (int)Math.Round(Loop.Loop.Time - start))));
        if (failure == DeferredLinkFailure.Error)
        {
            Loop.ExpectError("The attribution service failed.");
            Loop.ExpectError("failed: Unknown - ");
        }
    }

    [Fact]
    public void Conversion_data_gives_a_link_on_the_first_launch_only_and_the_first_link_stays()
    {
        var listener = new AppsFlyerConversionDataListener();

        // This text is not JSON: it is logged as a parse error and the listener goes on to accept
        // later data.
        listener.OnConversionDataSuccess("<html>");
        listener.OnConversionDataSuccess("""{ "is_first_launch": false, "deep_link_value": "old" }""");
        // An empty deep_link_value falls back to af_dp, so "first" is kept and the link that
        // arrives after it is ignored.
        listener.OnConversionDataSuccess("""{ "is_first_launch": true, "deep_link_value": "", "af_dp": "first" }""");
        listener.OnConversionDataSuccess("""{ "is_first_launch": true, "deep_link_value": "second" }""");

        // The provider is not given the listener, so the link passes between them through state
        // held outside both objects.
        Assert.Equal("first", Loop.Run(new AppsFlyerStartUrlProvider().GetUrlAsync()));
        Loop.ExpectError("Conversion data parse error: ");
    }

    /// <summary>
    /// The fixed "key" is what the expected events show as the description or among the choices.
    /// </summary>
    private static ChatMessage Message(MessageType type, int cost) => new() { Type = type, Cost = cost, Data = "key" };

    private static RendezvousMessage Line(string text, int cost) => new(RendezvousMessageType.Outgoing, "", text, cost, 0, 0, "");

    /// <summary>
    /// Steps the loop once, so that work left for the next frame gets its turn before the file is
    /// read. A missing file means no events. The payload name depends on the file: "values" for
    /// attribution and "parameters" for events.
    /// </summary>
    private List<string> Lines(string file, string payload)
    {
        Loop.Step();
        var path = _game.PlatformFile(file);
        var entries = File.Exists(path) ? File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!) : [];
        return [.. entries.Select(entry => $"{entry["event"]} {entry[payload]?.ToJsonString()}")];
    }
}
