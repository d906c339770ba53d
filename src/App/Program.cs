using System.Text.Json;

namespace Brindlecove.Tellmoor.App;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            if (CommandLine.Read(arguments) is { } options)
                Play(options);
            return 0;
        }
        catch (Exception error) when (error is LaunchException or WindowException)
        {
            Console.Error.WriteLine($"Tellmoor: {error.Message}");
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        using var loop = new GameLoop(TimeProvider.System, new Random());
        using var scope = loop.Enter();
        OpenContent(options);

        using var window = new GameWindow("Tellmoor");
        ShowIcon(window).Forget();
        ShowTitle(loop.Stage).Forget();
        window.Run();
    }

    private static void OpenContent(LaunchOptions options)
    {
        try
        {
            AssetSystem.Current.Open(options.ContentFolder, new GameFolders(options.DataFolder).Cache, options.ContentHost);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new LaunchException($"Cannot use the content in '{options.ContentFolder}': {error.Message}");
        }
    }

    private static async Task ShowIcon(GameWindow window) => window.SetIcon(await AssetSystem.Current.Load<Sprite>("ui/window-icon.webp"));

    private static async Task ShowTitle(Stage stage)
    {
        var picture = AssetSystem.Current.Load<Sprite>("ui/title.webp");
        await Wait.All(picture, AssetResourcesInitializer.Init());
        stage.Input.BackPressed += stage.Loop.Quit;
        stage.Scenes.Register("Title", () => new TitleScene(picture.Result));
        await stage.Scenes.Open("Title");
    }
}
