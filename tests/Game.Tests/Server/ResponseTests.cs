/*
 * Sends a response through its success and failure callbacks and getters and joins what each
 * contributed into one string, so a single comparison shows which side every call took. Words
 * before the bar come from callbacks, those after it from returned values.
 */
using Brindlecove.Tellmoor.Server;

namespace Brindlecove.Tellmoor.Tests.Server;

public sealed class ResponseTests
{
    [Fact]
    public void Data_takes_the_success_branches_and_everything_else_the_failure_ones()
    {
        Assert.Equal("ok ok | ok ok ok ok", Branches(Response<string>.Ok("ok")));
        Assert.Equal("NO NO | fallback fallback NO NO", Branches(Response<string>.Fail(new Error("Refused", "NO"))));
        // A conversion to null counts as a failure although the first response was Ok; there is no
        // error text, so Name writes a question mark.
        Assert.Equal("? ? | fallback fallback ? ?", Branches(Response<string>.Ok("ok").Convert<string>(_ => null)));
    }

    private static string Branches(Response<string> response)
    {
        var seen = new List<string>();
        response.OnOk(seen.Add);
        response.OnFail(error => seen.Add(Name(error)));
        response.OnOkAsync(Note).Wait();
        response.OnFailAsync(error => Note(Name(error))).Wait();
        seen.AddRange("|", response.Get("fallback"), response.GetAsync(Task.FromResult, "fallback").Result, response.GetFromFail(Name));
        seen.Add(response.GetFromFailAsync(error => Task.FromResult(Name(error))).Result);
        return string.Join(' ', seen);

        static string Name(Error? error) => error?.CodeText ?? "?";

        Task Note(string text)
        {
            seen.Add(text);
            return Task.CompletedTask;
        }
    }
}
