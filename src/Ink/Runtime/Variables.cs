using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Runtime;

/// <summary>Reads and writes a state's global and temporary variables, through references where there are any.</summary>
internal readonly struct Variables(Script script, StoryState state)
{
    public Value? Read(string name) => Stored(Resolve(name)) ?? script.Lists.Named(name);

    public void Assign(Assignment assignment, Value value)
    {
        if (assignment.IsDeclaration)
        {
            Store(new Address(assignment.Name, assignment.IsGlobal ? ReferenceValue.Global : state.Thread.Frames.Count), value);
            return;
        }

        var address = Resolve(assignment.Name);
        if (Stored(address) is null)
            throw new StoryException($"The variable '{assignment.Name}' is set before it is declared.");

        Store(address, value);
    }

    /// <summary>A reference to a reference is bound to the variable itself, so there is never a chain to follow.</summary>
    public ReferenceValue Bind(string name)
    {
        var address = Resolve(name);
        return new ReferenceValue(address.Name, address.Scope);
    }

    private Address Resolve(string name) => state.Frame.Temporaries.GetValueOrDefault(name) switch
    {
        ReferenceValue reference => new Address(reference.Name, reference.Scope),
        null => new Address(name, ReferenceValue.Global),
        _ => new Address(name, state.Thread.Frames.Count),
    };

    private Value? Stored(Address address) => address.Scope == ReferenceValue.Global
        ? script.GlobalSlots.TryGetValue(address.Name, out var slot) ? state.Globals[slot] : null
        : state.Thread.Frames.ElementAtOrDefault(address.Scope - 1)?.Temporaries.GetValueOrDefault(address.Name);

    private void Store(Address address, Value value)
    {
        // An emptied variable still knows its lists, for LIST_ALL and LIST_INVERT.
        if (value is ListValue { IsEmpty: true } && Stored(address) is ListValue { Origins.IsEmpty: false } old)
            value = new ListValue([], old.Origins);

        if (address.Scope == ReferenceValue.Global)
        {
            state.Globals[script.GlobalSlots[address.Name]] = value;
        }
        else
        {
            var frame = state.Thread.Frames[address.Scope - 1];
            frame.Temporaries = frame.Temporaries.SetItem(address.Name, value);
        }
    }

    private readonly record struct Address(string Name, int Scope);
}
