/*
 * Opens addresses through a DefaultLinkOpener whose process start is replaced by a delegate, so
 * nothing is launched and the command can be inspected. Addresses that are refused must start
 * nothing and be logged.
 */
using System.Diagnostics;

namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("https://tellmoor.example/a b;c", true)]
    [InlineData("mailto:help@tellmoor.example", true)]
    [InlineData("tellmoorgame://open/shop", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_mail_and_game_addresses_reach_the_system(string url, bool opens)
    {
        using var loop = new TestLoop();
        ProcessStartInfo? started = null;
        new DefaultLinkOpener(command => started = command).Open(url);

        // The address must be the last argument in escaped form, so "a b;c" arrives as "a%20b;c".
        // For "--help" nothing is started, so the Uri, which would throw, is not built.
        Assert.Equal(opens, started is { UseShellExecute: false } && started.ArgumentList[^1] == new Uri(url).AbsoluteUri);
        Assert.Equal(!opens, loop.Logged(url));
    }
}
