/*
 * Turns the program's arguments into the LaunchOptions a run starts with. Read parses them against
 * the options and the link argument declared as static fields, rejects wrong input with a
 * LaunchException, and gives null once help or the version has been printed. What is left is
 * filled in from defaults: DefaultDataFolder when no data folder is given, a folder inside the
 * data folder for the cloud. WithContent decides last whether the content is a web address or a
 * folder.
 */
using System.CommandLine;
using System.CommandLine.Invocation;

namespace Brindlecove.Tellmoor.App;

public static class CommandLine
{
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where progress and logs are kept (default: Tellmoor in your application-data folder)",
    };

    private static readonly Option<string> CloudFolder = new("--cloud-dir")
    {
        HelpName = "DIR",
        Description = "The folder that stands for the cloud (default: cloud in the data folder)",
    };

    private static readonly Option<string> Content = new("--content")
    {
        HelpName = "DIR|URL",
        Description = "Where the stories, pictures and sounds come from (default: those that ship with the game)",
    };

    private static readonly Option<string> Referrer = new("--referrer")
    {
        HelpName = "TEXT",
        Description = "The install referrer, as a store would report it",
    };

    private static readonly Option<string> Notification = new("--notification")
    {
        HelpName = "ID",
        Description = "Start as if this notification had been tapped",
    };

    /// <summary>
    /// The link may be left out, so parsing without it is no error and Read sees null.
    /// </summary>
    private static readonly Argument<string> Link = new("link")
    {
        Arity = ArgumentArity.ZeroOrOne,
        Description = $"A {DeepLinkHandler.Scheme}:// link to open",
    };

    /// <summary>Reads the arguments. Null after help or the version was printed.</summary>
    /// <exception cref="LaunchException">An argument is wrong.</exception>
    public static LaunchOptions? Read(string[] arguments)
    {
        var command = new RootCommand("Tellmoor, a chat-story game.") { DataFolder, CloudFolder, Content, Referrer, Notification, Link };
        // With no replacer, an argument that begins with @ stays plain text and is not read as the
        // name of a file of further arguments.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // The parser takes an unknown option for the link.
        var link = parsed.GetResult(Link)?.Tokens.FirstOrDefault()?.Value;
        // This comes before the parser's own errors, so a mistyped option such as --colour is
        // reported by its name. Only the scheme and its colon are compared, in either case.
        if (link is not null && !link.StartsWith($"{DeepLinkHandler.Scheme}:", StringComparison.OrdinalIgnoreCase))
            throw new LaunchException($"'{link}' is neither an option nor a {DeepLinkHandler.Scheme}:// link. Try --help.");

        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");

        // Errors have thrown by now and the root command has no action of its own, so an action
        // found here is the one for help or the version.
        if (parsed.Action is SynchronousCommandLineAction helpOrVersion)
        {
            helpOrVersion.Invoke(parsed);
            return null;
        }

        // Whether the data folder can be made and written is told in the window, in the player's language, as the folder is claimed;
        // whether the cloud can be reached, by each backup.
        var data = FullPath(parsed.GetValue(DataFolder) ?? DefaultDataFolder());
        // With --data-dir /tmp/t and no --cloud-dir, the cloud is /tmp/t/cloud.
        var cloud = parsed.GetValue(CloudFolder) is { } chosen ? FullPath(chosen) : Path.Combine(data, "cloud");
        var options = new LaunchOptions(data, cloud)
        {
            Referrer = parsed.GetValue(Referrer),
            Notification = parsed.GetValue(Notification),
            Link = link,
        };
        return parsed.GetValue(Content) is { } content ? WithContent(options, content) : options;
    }

    /// <summary>
    /// DoNotVerify gives the folder's path even when it does not exist yet.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tellmoor");

    private static LaunchOptions WithContent(LaunchOptions options, string source)
    {
        // The scheme has to be tested too, since a rooted path such as C:\stories also parses as
        // an absolute address, with the scheme file.
        if (Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return options with { ContentHost = address };

        // Unlike the data folder, a content folder must already exist.
        return Directory.Exists(source)
            ? options with { ContentFolder = Path.GetFullPath(source) }
            : throw new LaunchException($"'{source}' is neither a content folder nor an http(s) address.");
    }

    private static string FullPath(string path)
    {
        try
        {
            // A relative path is settled against the current directory now, so a later change of
            // directory cannot move it.
            return Path.GetFullPath(path);
        }
        catch (ArgumentException error)
        {
            throw new LaunchException($"Cannot use the folder '{path}': {error.Message}");
        }
    }
}
