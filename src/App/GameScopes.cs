using Autofac;
using Brindlecove.Tellmoor.App.Installers;

namespace Brindlecove.Tellmoor.App;

/// <summary>The scopes of one run: the application's, the persistent UI's in it, and in that the links' and the scene's.</summary>
internal sealed class GameScopes : IDisposable
{
    private readonly Action<ContainerBuilder>? _overrides;
    private readonly IContainer _application;
    private ILifetimeScope _ui;
    private ILifetimeScope _deepLinks;
    private Node _persistentUi;

    private GameScopes(Action<ContainerBuilder>? overrides, Module[] application)
    {
        _overrides = overrides;
        var builder = new ContainerBuilder();
        builder.RegisterSource(new ViewSource(IsView));
        Install(builder, application);
        _application = builder.Build();
        _ui = _deepLinks = _application;
        _persistentUi = new Node();
    }

    /// <summary>
    /// Builds the application's scope, the persistent UI's and the links', each in a frame of its own: together they took several
    /// frames' time. Nothing is drawn meanwhile but the entry scene, which waits for them.
    /// </summary>
    public static async Task<GameScopes> Build(Module[] application, Action<ContainerBuilder>? overrides)
    {
        var scopes = new GameScopes(overrides, application);
        try
        {
            await Wait.NextFrame();
            scopes._ui = scopes.BeginWithLayers(scopes._application, [new UiInstaller()]);
            await Wait.NextFrame();
            scopes._deepLinks = scopes._ui.BeginLifetimeScope(links => scopes.Install(links, [new DeepLinkInstaller()]));
            scopes._persistentUi = new Node { Services = (IServiceProvider)scopes._ui }
                .Holding(scopes._ui.Resolve<ScopeLayers>()).AddedTo(Stage.Current.Persistent);
            return scopes;
        }
        catch
        {
            scopes.Dispose();
            throw;
        }
    }

    /// <summary>A scene is its screen, its popups and then its installers' layers, all from one scope that ends with it.</summary>
    /// <remarks>The scope is filled in one frame and the screen built in the next: together they took longer than a frame.</remarks>
    public void AddScene<TScreen>(string name, params Module[] installers) where TScreen : Node => Stage.Current.Scenes.RegisterPrepared(name, () =>
    {
        var scope = BeginWithLayers(_ui, installers, builder =>
        {
            builder.RegisterComponent<TScreen>().SingleInstance();
            builder.RegisterComponent<PopupLayer>().SingleInstance();
        });
        return () =>
        {
            try
            {
                // Children are destroyed last to first, so the scope outlives the destroy hooks of everything that it built.
                var scopeOwner = new Node().Set(node => node.Destroyed += scope.Dispose);
                return new Scene { Services = (IServiceProvider)scope }
                    .Holding(scopeOwner, scope.Resolve<TScreen>(), scope.Resolve<PopupLayer>(), scope.Resolve<ScopeLayers>());
            }
            catch
            {
                scope.Dispose();
                throw;
            }
        };
    });

    public Task DestroyPersistentUi()
    {
        _persistentUi.Destroy();
        return Wait.While(() => _persistentUi.Exists);
    }

    public void Dispose()
    {
        if (_deepLinks != _application)
            _deepLinks.Dispose();
        if (_ui != _application)
            _ui.Dispose();
        _application.Dispose();
    }

    /// <summary>Of the nodes and behaviours, the game's own, which <see cref="ViewSource"/> builds unregistered.</summary>
    private static bool IsView(Type type) => type.IsAssignableTo(typeof(SceneObject)) && type.Assembly != typeof(SceneObject).Assembly;

    private ILifetimeScope BeginWithLayers(ILifetimeScope parent, Module[] installers, Action<ContainerBuilder>? first = null) =>
        parent.BeginLifetimeScope(builder =>
        {
            builder.RegisterComponent<ScopeLayers>().SingleInstance();
            first?.Invoke(builder);
            Install(builder, installers);
        });

    private void Install(ContainerBuilder builder, Module[] installers)
    {
        foreach (var installer in installers)
            builder.RegisterModule(installer);
        _overrides?.Invoke(builder);
    }
}
