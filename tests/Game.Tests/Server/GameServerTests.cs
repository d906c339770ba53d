/*
 * Runs the API classes against a loopback HTTP server that records requests and gives set replies,
 * and checks what is sent, how replies are read and how failures are reported. Two theories go
 * through the table in Endpoints: one compares request and result, the other removes or nulls one
 * key at a time. The marks on the table's keys pass through Unmarked before a reply is served. A
 * test that makes calls creates a TestLoop first and waits through it, because calls resume on the
 * main loop. xUnit makes a new instance for each case, so recorded requests do not carry over.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brindlecove.Tellmoor.Server;

namespace Brindlecove.Tellmoor.Tests.Server;

public sealed class GameServerTests : IDisposable
{
    /// <summary>
    /// Holds spaces, quotes, braces and commas, which have to reach the Authorization header
    /// unchanged.
    /// </summary>
    private const string Token = "user={\"id\": 7},,s3cret";

    private readonly LoopbackServer _server = new();
    private readonly GameServerData _data;

    public GameServerTests()
    {
        // The slashes added to the address must not show in the requests, whose expected lines
        // begin with a single one.
        _data = new GameServerData(_server.Url + "//", GameServerData.AuthType.Tma);
        _data.SetToken(Token);
    }

    /// <summary>
    /// Cases are named by their request text, since xUnit cannot serialize an endpoint's delegate
    /// to list it as a case of its own.
    /// </summary>
    public static TheoryData<string> Requests => [.. Endpoints.All.Select(endpoint => endpoint.Request)];

    public void Dispose() => _server.Dispose();

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_endpoint_sends_its_request_and_reads_its_reply(string request)
    {
        using var loop = new TestLoop();
        var endpoint = Endpoints.All.Single(row => row.Request == request);
        // The unknown key beside the data has to be ignored, not refused.
        _server.Answer(Unmarked($$"""{"data":{{endpoint.Data}},"unknown":1}"""));

        var response = loop.Run(endpoint.Call(_data));

        var sent = Assert.Single(_server.Requests);
        Assert.Equal((request, endpoint.Body), (sent.Line, sent.Body));
        // The list is exact, so a header added to the client fails here. Content-Type and
        // Content-Length go out even with an empty body.
        Assert.Equal(["Authorization", "Content-Length", "Content-Type", "Host"], sent.Headers.Keys.Order());
        Assert.Equal(("tma " + Token, "application/json"), (sent.Headers["Authorization"], sent.Headers["Content-Type"]));
        Assert.Null(response.Error);
        // Compared as JSON because records compare the lists inside them by reference, and equal
        // contents would count as different.
        Assert.Equal(
            JsonSerializer.Serialize(endpoint.Result, ReflectionJson.Options),
            JsonSerializer.Serialize(response.Data, ReflectionJson.Options));
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_reply_is_refused_exactly_when_it_lacks_what_it_must_hold(string request)
    {
        using var loop = new TestLoop();
        var endpoint = Endpoints.All.Single(row => row.Request == request);
        var reply = JsonNode.Parse($$"""{"data":{{endpoint.Data}}}""")!;

        // The keys are listed before the first change, as an object must not be changed while it
        // is enumerated. The outer "data" is among them and has no mark, so it is required too.
        foreach (var (owner, key) in KeysOf(reply).ToList())
        {
            var value = owner[key];
            owner[key] = null;
            Expect($"null {key}", isRead: key[^1] is '~' or '?');
            owner.Remove(key);
            Expect($"missing {key}", isRead: key[^1] is '-' or '?');
            // Replacing or removing the value freed it from its parent, so it can be put back.
            // Each key is thus tested with the others intact.
            owner[key] = value;
        }

        void Expect(string change, bool isRead)
        {
            _server.Answer(Unmarked(reply.ToJsonString()));
            var outcome = loop.Run(endpoint.Call(_data)).Match(_ => "read", error => error?.CodeText);
            Assert.Equal($"{change}: {(isRead ? "read" : "JSON_SERIALIZATION_ERROR")}", $"{change}: {outcome}");
        }
    }

    /// <summary>
    /// Without a codeText the response fails but carries no Error, as for an empty body or a bare
    /// null. The text cut off after its 13th byte lacks 14 of the 27 that the whole reply has.
    /// 2147483648 is one more than an int holds. "ERROR" and "Code" show that case does not matter
    /// in an error's keys.
    /// </summary>
    [Theory]
    [InlineData(200, "", null, null)]
    [InlineData(200, "null", null, null)]
    [InlineData(503, "", null, null)]
    [InlineData(200, "<html>Hi</html>", "INVALID_JSON", "^Invalid JSON: <html>Hi</html>$")]
    [InlineData(502, "<html>Down</html>", "INVALID_JSON", "^Invalid JSON: <html>Down</html>$")]
    [InlineData(200, """{"data":{"swiped_times":1}} and more""", "INVALID_JSON", "and more$")]
    [InlineData(200, """{"data":{"swi""", "INVALID_JSON", "swi$", 14)]
    [InlineData(200, """{"data":{"swiped_times":1}}""", "RESPONSE_PROCESSING_ERROR", "^Error: ", 5)]
    [InlineData(201, "[]", "JSON_SERIALIZATION_ERROR", @"^Serialization error: .+, Text: \[\]$")]
    [InlineData(200, """{"data":{"swiped_times":2147483648}}""", "JSON_SERIALIZATION_ERROR", "^Serialization error: ")]
    [InlineData(402, """{"ERROR":{"message":"No gems","Code":"POOR","url":"x"}}""", "POOR", "^No gems$")]
    [InlineData(400, """{"error":"No"}""", "JSON_SERIALIZATION_ERROR", "^Serialization error: ")]
    [InlineData(404, "{}", "RESPONSE_PROCESSING_ERROR", "^Error: .+, Text: {}$")]
    public void A_bad_reply_is_a_failed_response(int status, string text, string? codeText, string? message, int missingBytes = 0)
    {
        using var loop = new TestLoop();
        _server.Answer(text, status, missingBytes);

        var response = loop.Run(new UserApi(_data).Swiped());

        Assert.False(response.IsOk);
        Assert.Equal(codeText, response.Error?.CodeText);
        if (response.Error is { } error)
        {
            Assert.Matches(message!, error.Message);
            // The code is the HTTP status and the address is that of the request, even where the
            // reply names a url of its own.
            Assert.Equal((status, _server.Url + "/user/swiped"), (error.Code, error.Url));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("http://127.0.0.1:1")]
    [InlineData("http://255.255.255.255")]
    public void No_reply_at_all_is_a_client_error(string? unreachable)
    {
        using var loop = new TestLoop();

        // In the null case the server is reached but was given no answer, and this has to look the
        // same as an address that cannot be reached.
        var error = loop.Run(new AdsApi(_data with { BaseUrl = unreachable ?? _server.Url }).Complete()).Error;

        Assert.Equal(("CLIENT_ERROR", 500, null), (error?.CodeText, error?.Code, error?.Url));
    }

    [Fact]
    public void A_null_in_a_required_key_faults_the_call_before_anything_is_sent()
    {
        using var loop = new TestLoop();
        // Both calls start here, but their exceptions stay in the tasks and come out only when the
        // loop runs them.
        Task[] calls = [new ChatApi(_data).UpdateHistory(7, null!, 0), new UserApi(_data).UpdateUserName(null!)];

        Assert.All(calls, call => Assert.Throws<JsonException>(() => loop.Run(call)));
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData(GameServerData.AuthType.Firebase, "firebase s3cret")]
    [InlineData(GameServerData.AuthType.Device, "device s3cret")]
    [InlineData(GameServerData.AuthType.Bearer, "Bearer s3cret")]
    [InlineData((GameServerData.AuthType)9, "Bearer s3cret")]
    public void A_token_goes_out_with_later_requests_and_is_never_printed(GameServerData.AuthType auth, string header)
    {
        using var loop = new TestLoop();
        var data = new GameServerData(_server.Url, auth);
        var chats = new ChatApi(data);
        _server.Answer("");

        // Starts before the token is set and so goes out without the header. The same ChatApi
        // sends it with the next call, so the token is looked up anew for each request.
        var inFlight = chats.GetHistory(7, 0, 20);
        data.SetToken("s3cret");
        loop.Run(inFlight);
        loop.Run(chats.GetList());

        Assert.Equal([null, header], _server.Requests.Select(sent => sent.Headers.GetValueOrDefault("Authorization")));
        Assert.True(loop.Logged($"[.Send()] Sending 'GET' request to {_server.Url}/chat/7/history?offset=0&limit=20"));
        Assert.False(loop.Logged("s3cret"));
        Assert.Equal($"GameServerData {{ BaseUrl = {_server.Url}, Auth = {auth} }}", data.ToString());
    }

    [Fact]
    public void The_scenarios_and_the_profile_are_kept_from_their_first_success()
    {
        using var loop = new TestLoop();
        Check(new ChatApi(_data).GetScenarios, "GET /chat/scenarios");
        Check(new UserApi(_data).GetUser, "GET /user");

        void Check<T>(Func<Task<Response<T>>> call, string request)
            where T : class
        {
            // A failure must not be kept, so the second call asks again. The third returns the
            // same object, which leaves two requests in all. These two replies have no marked keys
            // and are served as they stand.
            _server.Answer("", status: 500);
            Assert.False(loop.Run(call()).IsOk);
            _server.Answer($$"""{"data":{{Endpoints.All.Single(row => row.Request == request).Data}}}""");
            var first = loop.Run(call());

            Assert.True(first.IsOk);
            Assert.Same(first, loop.Run(call()));
            Assert.Equal(2, _server.Requests.Count(sent => sent.Line == request));
        }
    }

    /// <summary>
    /// The newline is a case of its own because $ in a .NET pattern also matches just before a
    /// final one.
    /// </summary>
    [Theory]
    [InlineData("Az_0-9", true)]
    [InlineData("", false)]
    [InlineData("../user", false)]
    [InlineData("chat\n", false)]
    public void A_segment_is_one_plain_word(string segment, bool isValid) => Assert.Equal(isValid, ServerApi.IsValidSegment(segment));

    [Fact]
    public void A_call_resumes_on_the_main_loop()
    {
        using var loop = new TestLoop();
        _server.Answer("");

        // Without the loop's context the code after the await could run on a pool thread and give
        // another id.
        Assert.Equal(Environment.CurrentManagedThreadId, loop.Run(ThreadAfterCall()));

        async Task<int> ThreadAfterCall()
        {
            await new AdsApi(_data).GetStatus();
            return Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// Takes away a mark only right before a key's closing quote and colon, so "price~": becomes
    /// "price":.
    /// </summary>
    private static string Unmarked(string json) => Regex.Replace(json, "[-~?]\":", "\":");

    /// <summary>
    /// Gives each key before those nested in its value, together with the live object that holds
    /// it, so that the caller can change the tree in place. Plain values and nulls end the descent.
    /// </summary>
    private static IEnumerable<(JsonObject Owner, string Key)> KeysOf(JsonNode? node) => node switch
    {
        JsonObject owner => owner.SelectMany(member => KeysOf(member.Value).Prepend((owner, member.Key))),
        JsonArray items => items.SelectMany(KeysOf),
        _ => [],
    };
}
