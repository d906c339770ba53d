namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>The names of the start-up's step reports so far, without their prefix.</summary>
    public IEnumerable<string> StartUpSteps =>
        Events.Where(sent => sent.Name.StartsWith("debug_")).Select(sent => sent.Name["debug_".Length..]);

    /// <summary>Answers a first launch's two questions and plays up to the first scene.</summary>
    public Driver PassFirstGates(string gender = "Everyone")
    {
        Tap("Accept");
        Tap(gender);
        Tap("Continue");
        return ReachFirstScene();
    }
}
