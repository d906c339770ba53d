/*
 * Registers the viewers, the gallery's item factory and the date progress services, each as a
 * single instance.
 */
using Autofac;
using Brindlecove.Tellmoor.Chats.UI.Profile;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>What the chat scene needs for its viewers, its gallery and its date progress.</summary>
public sealed class ChatMediaInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // The lambda runs on the first resolve, so the viewer joins the popup layer only then, and
        // only once.
        builder.Register((UiConfig uiConfig, PopupLayer popups) => new ImageViewer(uiConfig).AddedTo(popups))
            .As<IImageViewer>().SingleInstance();
        builder.Register((ChatMessageViewer viewer, PopupLayer popups) => viewer.AddedTo(popups)).As<IChatMessageViewer>().SingleInstance();
        builder.RegisterComponent<MediaItem.Factory>().SingleInstance();
        builder.RegisterComponent<ChatRendezvousProgressService>().As<IChatRendezvousProgressService>().SingleInstance();
        // It has to be shared, as it remembers the last percentage against which milestones are
        // judged.
        builder.RegisterComponent<ChatProgressNotifier>().SingleInstance();
    }
}
