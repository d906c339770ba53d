namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>Tells the reader which domain record <see cref="ConverterExtensions"/> maps a row to.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DomainClassAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
