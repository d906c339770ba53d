namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Keeps its node only while the choice of stories is the player's, and not set by the configuration.</summary>
public sealed class GenderObject(ConfigService service) : Behaviour
{
    protected override void OnStart()
    {
        if (service.AppRemoteConfig.StartGender != GenderContent.None)
            Node.Destroy();
    }
}
