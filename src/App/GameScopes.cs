using Brindlecove.Tellmoor.App.Composition;
using Brindlecove.Tellmoor.App.Installers;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The scopes of one run: the application's, the persistent UI's in it, and in that the links' and the scene's. Each is a
/// composition made at build time, handed the scopes above it: it builds what it holds on first use, and disposes what it built, last
/// built first, when it ends. What it takes from a scope above it, it neither builds nor disposes.
/// </summary>
internal sealed class GameScopes : IDisposable
{
    private readonly ApplicationComposition _application;
    private UiComposition? _ui;
    private DeepLinkComposition? _deepLinks;
    private Node _persistentUi;

    private GameScopes(ApplicationComposition application)
    {
        _application = application;
        _persistentUi = new Node();
    }

    /// <summary>
    /// Opens the application's scope, the persistent UI's and the links', each in a frame of its own: together they took several
    /// frames' time. Nothing is drawn meanwhile but the entry scene, which waits for them.
    /// </summary>
    public static async Task<GameScopes> Build(Func<ApplicationComposition> application, AssetsInstaller assets)
    {
        var scopes = new GameScopes(application());
        try
        {
            scopes._application.Open(assets);
            await Wait.NextFrame();
            var ui = scopes._ui = new UiComposition(scopes._application);
            ui.Open();
            await Wait.NextFrame();
            scopes._deepLinks = new DeepLinkComposition(scopes._application, ui);
            scopes._deepLinks.Open();
            scopes._persistentUi = new Node { Services = Scopes.Chain(ui.Find, scopes._application.Find) }
                .Holding(ui.Layers).AddedTo(Stage.Current.Persistent);
            return scopes;
        }
        catch
        {
            scopes.Dispose();
            throw;
        }
    }

    /// <summary>A scene is its screen, its popups and then its installers' layers, all from one scope that ends with it.</summary>
    /// <remarks>The scope is opened in one frame and the screen built in the next: together they took longer than a frame.</remarks>
    public void AddScene(string name, Func<ApplicationComposition, UiComposition, ISceneScope> compose) =>
        Stage.Current.Scenes.RegisterPrepared(name, () =>
        {
            var ui = _ui ?? throw new InvalidOperationException("The persistent UI's scope is not open.");
            var scope = compose(_application, ui);
            try
            {
                scope.Open();
            }
            catch
            {
                End(scope);
                throw;
            }

            return () =>
            {
                try
                {
                    // Children are destroyed last to first, so the scope outlives the destroy hooks of everything that it built.
                    var scopeOwner = new Node().Set(node => node.Destroyed += () => End(scope));
                    return new Scene { Services = Scopes.Chain(scope.Find, ui.Find, _application.Find) }
                        .Holding(scopeOwner, scope.Screen, scope.Popups, scope.Layers);
                }
                catch
                {
                    End(scope);
                    throw;
                }
            };
        });

    /// <summary>A composition that holds nothing disposable is not disposable itself.</summary>
    private static void End(object? scope) => (scope as IDisposable)?.Dispose();

    public Task DestroyPersistentUi()
    {
        _persistentUi.Destroy();
        return Wait.While(() => _persistentUi.Exists);
    }

    public void Dispose()
    {
        End(_deepLinks);
        End(_ui);
        End(_application);
    }
}
