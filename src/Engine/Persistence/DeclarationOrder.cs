using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace TriFront.Engine.Persistence;

/// <summary>Puts an object's JSON members in source order: base class first, then fields and auto-properties as declared.</summary>
internal static class DeclarationOrder
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Reorders the members of an object contract; other contracts are left alone.</summary>
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ordered = info.Properties.OrderBy(Rank).ToList();
        info.Properties.Clear();
        foreach (var property in ordered) info.Properties.Add(property);
    }

    // Fields and auto-property backing fields share one metadata table filled in source order, so their
    // tokens compare; a computed property has no field and goes after its class's fields.
    private static (int Depth, int Table, int Token) Rank(JsonPropertyInfo property)
    {
        if (property.AttributeProvider is not MemberInfo { DeclaringType: { } owner } member)
            return (int.MaxValue, int.MaxValue, int.MaxValue);
        var depth = InheritanceDepth(owner);
        var field = member as FieldInfo ?? owner.GetField($"<{member.Name}>k__BackingField", DeclaredInstance);
        return field is null ? (depth, 1, member.MetadataToken) : (depth, 0, field.MetadataToken);
    }

    private static int InheritanceDepth(Type type)
    {
        var depth = 0;
        for (var current = type.BaseType; current is not null; current = current.BaseType) depth++;
        return depth;
    }
}
