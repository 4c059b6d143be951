// JsonLayouts: builds the serializer options behind JsonUtility and JsonConvert, so the two
// agree on everything except which members a type contributes.
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

internal static class JsonLayouts
{
    public static JsonSerializerOptions CreateRecordOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepFieldsOnly);
        resolver.Modifiers.Add(OrderByDeclaration);
        return Freeze(new JsonSerializerOptions(CreateGeneralOptions()) { TypeInfoResolver = resolver });
    }

    public static JsonSerializerOptions CreateGeneralOptions() => Freeze(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OrderByDeclaration } },
    });

    private static JsonSerializerOptions Freeze(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }

    // The serializer's own order is derived type first and properties before fields; records
    // are written base type first, fields before properties, each in declaration order.
    private static void OrderByDeclaration(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
        {
            return;
        }
        var ordered = info.Properties.OrderBy(DeclarationKey).ToList();
        info.Properties.Clear();
        foreach (var property in ordered)
        {
            info.Properties.Add(property);
        }
    }

    private static (int Depth, int Kind, int Token) DeclarationKey(JsonPropertyInfo property)
    {
        if (property.AttributeProvider is not MemberInfo member)
        {
            return (int.MaxValue, 0, 0);
        }
        int depth = 0;
        for (var type = member.DeclaringType?.BaseType; type is not null; type = type.BaseType)
        {
            depth++;
        }
        return (depth, member is FieldInfo ? 0 : 1, member.MetadataToken);
    }

    // A record is its fields: properties (computed values, accessors) are left out.
    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
