using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Server.Tests;

public sealed class SaveShapeTests
{
    /// <summary>
    /// Every member of a saved game that is written is also read back, so that a game kept between requests holds no
    /// more than the same game read again after a restart.
    /// </summary>
    [Fact]
    public void EveryMemberOfAPlayerThatIsWrittenIsReadBack()
    {
        JsonSerializerOptions options = new()
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        HashSet<Type> seen = [];
        List<string> oneWay = [];
        Visit(typeof(Player));
        Assert.True(seen.Count > 50, $"Only {seen.Count} kinds of record were reached.");
        Assert.True(oneWay.Count == 0, string.Join('\n', oneWay));

        void Visit(Type type)
        {
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string) || type.IsEnum)
                return;
            var info = options.GetTypeInfo(type);
            if (info.ElementType is { } element)
                Visit(element);
            if (info.KeyType is { } key)
                Visit(key);
            if (info.Kind != JsonTypeInfoKind.Object)
                return;
            foreach (var member in info.Properties)
            {
                if (member.Get is not null && member.Set is null && !IsFilledInPlace(member))
                    oneWay.Add($"{type.Name}.{member.Name}");
                Visit(Nullable.GetUnderlyingType(member.PropertyType) ?? member.PropertyType);
            }
        }

        static bool IsFilledInPlace(JsonPropertyInfo member) =>
            member.ObjectCreationHandling == System.Text.Json.Serialization.JsonObjectCreationHandling.Populate;
    }
}
