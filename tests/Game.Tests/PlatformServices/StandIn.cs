/*
 * Builds a proxy for an interface at run time: For stores answers by member name, Invoke looks
 * calls up among them or collects event handlers, and Raise calls the handlers collected for an
 * event.
 */
using System.Reflection;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

/// <summary>Stands in for a wide interface of which a test needs a member or two. Any other member fails.</summary>
public class StandIn : DispatchProxy
{
    private readonly Dictionary<string, Delegate?> _handlers = [];
    private Dictionary<string, object?> _answers = [];

    public static T For<T>(params (string Member, object? Answer)[] answers)
        where T : class
    {
        var proxy = Create<T, StandIn>();
        ((StandIn)(object)proxy)._answers = answers.ToDictionary();
        return proxy;
    }

    /// <summary>
    /// An event that was never subscribed to throws here, while one whose handlers were all removed
    /// holds null and is passed over.
    /// </summary>
    public static void Raise(object proxy, string eventName, params object[] arguments) =>
        ((StandIn)proxy)._handlers[eventName]?.DynamicInvoke(arguments);

    /// <summary>
    /// Accessor names are split at the underscore: "add_MatchBlock" adds a handler under
    /// "MatchBlock", "get_Id" is answered by "Id", and "GetChat" stays whole. A name without an
    /// answer makes the dictionary throw, which is how other members fail.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => (targetMethod!.Name.Split('_'), args) switch
    {
        (["add", var name], [Delegate handler]) => _handlers[name] = Delegate.Combine(_handlers.GetValueOrDefault(name), handler),
        (["remove", var name], [Delegate handler]) => _handlers[name] = Delegate.Remove(_handlers[name], handler),
        var (name, _) => _answers[name[^1]],
    };
}
