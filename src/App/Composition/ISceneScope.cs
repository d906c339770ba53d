namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>
/// A scene's scope: its screen, its popups and its installers' layers, which it builds and which end with it. A scope that holds
/// something disposable is disposable itself.
/// </summary>
internal interface ISceneScope
{
    Node Screen { get; }

    PopupLayer Popups { get; }

    ScopeLayers Layers { get; }

    void Open();

    object? Find(Type type);
}
