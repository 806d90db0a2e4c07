/*
 * Pins how the game's message types read, write, compare and print themselves, mostly by holding
 * exact texts. Reflection drives the broadest check: Sample builds a filled object per message
 * type, and MsgJson must turn it into text, back into an object and into the same text again. The
 * battle result theories go through FirstDifference, which reads the server's side from JSON and
 * passes it to the IsEqual method under test. The tests share no state, so they can run in any
 * order.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules.Tests;

public sealed class MessageTests
{
    [Fact]
    public void EveryRecordSurvivesARoundTrip()
    {
        // Fetches the open generic method, because the type argument is known only inside the
        // loop, where MakeGenericMethod closes it. Lookup by name alone throws if the method gains
        // an overload.
        var read = typeof(MsgJson).GetMethod(nameof(MsgJson.JsonDeserializeObject))!;
        // A new message type is picked up by itself if it is exported, sits in Player's namespace
        // and has a public parameterless constructor. Types without one are left out here, though
        // Sample can still build them as members of others.
        var records = typeof(Player)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.Namespace == typeof(Player).Namespace
                && !type.IsGenericTypeDefinition
                && type.GetConstructor([]) is not null
            )
            .ToList();

        // Guards against a filter that matches nothing, since the loop below would then pass
        // without checking a type.
        Assert.Contains(typeof(Island), records);
        foreach (var type in records)
        {
            string text = MsgJson.JsonSerializeObject(Sample(type));
            // Compares texts instead of objects, so the types need no equality of their own. A
            // member lost in reading would come back with its initial value and change the second
            // text, which is why Sample fills members with other values.
            Assert.Equal(text, MsgJson.JsonSerializeObject(read.MakeGenericMethod(type).Invoke(null, [text])));
        }
    }

    [Fact]
    public void AMessageIsFramedAsClientsSearchForIt()
    {
        // The whole text is compared, so the space after the MsgId colon, the slash put before
        // "idle" and the absence of anything for an empty body are all part of the contract.
        Assert.Equal(
            """{"Netcode":{"MsgId": 109,"ReqURL":"/idle"}}""",
            MsgJson.Frame(MsgId.ACK_DAILY_RESET, "idle", new DailyReset())
        );

        // The nickname carries a raw carriage return and a fake MsgId of 1. Neither may leak into
        // the frame's structure: reading it back must still give 44.
        string text = MsgJson.Frame(MsgId.ACK_RAND_NICK, "randnick", new RandNick { Nick = "a\r\"MsgId\": 1," });
        Assert.DoesNotContain('\r', text);
        Assert.Equal(44, MsgJson.JsonDeserializeObject<RandNick>(text).Netcode?.MsgId);
    }

    [Fact]
    public void ReadingKeepsToWhatTheTextSays()
    {
        // Names match by case, so "coin" leaves Coin at 0, and the unknown "Strange" is skipped
        // without an error. Product keeps the order of the text, 9 before 2, rather than sorting
        // its keys.
        var player = MsgJson.JsonDeserializeObject<Player>("""{"coin":5,"Strange":1,"Product":{"9":1,"2":1}}""");
        Assert.Equal(0, player.Coin);
        Assert.Null(player.Mail);
        Assert.Equal([9, 2], player.Product.Keys);

        // This value lies above long.MaxValue and a double would round it, so it survives only if
        // read as an unsigned 64-bit integer.
        Assert.Equal(
            ulong.MaxValue - 1,
            MsgJson.JsonDeserializeObject<PVPServerBattleData>("""{"Seed":18446744073709551614}""").Seed
        );
        // A list missing from the text is empty here, not null, unlike Mail above.
        Assert.Empty(MsgJson.JsonDeserializeObject<PVPBattleResultData>("{}").Self);
    }

    [Fact]
    public void TheDropBonusAndAttemptRecordsKeepTheirFieldNamesAsKeys()
    {
        var rate = MsgJson.JsonDeserializeObject<OneDropRate>(
            """{"InstanceId":20000,"DropData":{"ItemType":3,"Rate":1.5,"StartTime":10,"EndTime":20}}"""
        );
        Assert.Equal(
            (3, 1.5f, 10L, 20L),
            (rate.DropData.ItemType, rate.DropData.Rate, rate.DropData.StartTime, rate.DropData.EndTime)
        );
        var attempts = MsgJson.JsonDeserializeObject<RefTimesChange>("""{"RefId":10203,"Value":4}""");
        Assert.Equal((10203, 4), (attempts.RefId, attempts.Value));
        Assert.Contains("\"RefId\":10203", MsgJson.JsonSerializeObject(attempts));

        var artifact = MsgJson.JsonDeserializeObject<NewAritifact>("""{"Artifact":{"Id":-7,"Star":2}}""");
        Assert.Equal((-7, 2), (artifact.Artifact.Id, artifact.Artifact.Star));
        // Netcode and NetCode differ only in case and must stay two separate members, so matching
        // that ignores case would break this. The text key "10202" becomes the number 10202 in
        // Items.
        var preview = MsgJson.JsonDeserializeObject<ArtifactPreview>(
            """{"Netcode":{"MsgId":299},"NetCode":{"MsgId":3},"gloryCoin":5,"Items":{"10202":2}}"""
        );
        Assert.Equal(
            (299, 3, 5, 2),
            (preview.Netcode?.MsgId, preview.NetCode?.MsgId, preview.gloryCoin, preview.Items[10202])
        );
    }

    /// <summary>
    /// The ids can't be computed from the kind by one sum: 2 and 12 fit 994 plus the kind, but 1
    /// gives 1374, and 13 gives the same 994 as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 994)]
    [InlineData(1, 1374)]
    [InlineData(2, 996)]
    [InlineData(12, 1006)]
    [InlineData(13, 994)]
    [InlineData(100, 1007)]
    [InlineData(101, 1008)]
    public void ADropBonusIsNamedByItsKind(int kind, int text) =>
        Assert.Equal(text, new DropRate { ItemType = kind }.GetItemTypeNameId());

    [Fact]
    public void ABitSetGrowsAndTravelsAsBase64()
    {
        var set = BitSet.FromBase64(BitSet.EmptyText);
        set.Set(5);
        Assert.Equal("QAAAAAAAAAAgAAAAAAAAAA==", set.ToBase64());

        // Bit 64 makes the set grow, and the new size must survive the text. Bits 5 and 64 give a
        // cardinality of 2, and asking for bit 9999, far past the end, answers false instead of
        // throwing.
        set.Set(64);
        set = BitSet.FromBase64(set.ToBase64());
        Assert.Equal((true, false, false, 2), (set.Get(64), set.Get(63), set.Get(9999), set.Cardinality()));
        Assert.Throws<FormatException>(() => BitSet.FromBase64("////fwAAAAA="));
    }

    [Fact]
    public void TheRequestCatalogueLeavesOutTheDeveloperCommandsAndTheSaleOfSundries()
    {
        // IsLiteral keeps constants and passes over static readonly fields, whose value
        // GetRawConstantValue could not return. Adding or removing a path constant means changing
        // the count below.
        var paths = typeof(ReqURL)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(316, paths.Count);
        Assert.DoesNotContain("gm", paths);
        Assert.DoesNotContain("item/groceries", paths);
    }

    /// <summary>
    /// Equals answers true when Type or Value differs from the held buff. Times plays no part: 3
    /// against 1 still gives false. Null and an object of another type also give false, so a true
    /// result must not be read as equality.
    /// </summary>
    [Fact]
    public void ABoatsBuffTellsWhetherItChangedRatherThanWhetherItIsEqual()
    {
        var held = new BoatBuff
        {
            Type = 2,
            Value = 10,
            Times = 1,
        };
        Assert.Equal(
            [false, true, true, false, false],
            new object?[]
            {
                new BoatBuff
                {
                    Type = 2,
                    Value = 10,
                    Times = 3,
                },
                new BoatBuff { Type = 2, Value = 11 },
                new BoatBuff { Type = 3, Value = 10 },
                null,
                "buff",
            }.Select(held.Equals)
        );
    }

    /// <summary>
    /// The client holds Id 1 in Self and Id 2 in Target. The first case shows null entries being
    /// dropped before the comparison; the second shows totals being reported ahead of the lists,
    /// which differ too. Self comes before Target, and the number at the end of a message is the
    /// index in that list.
    /// </summary>
    [Theory]
    [InlineData("""{"Self":[null,{"Id":1}],"Target":[{"Id":2}]}""", "")]
    [InlineData("""{"TotalRounds":2,"Star":3}""", "Error.TotalRounds:First(0),Second(2)")]
    [InlineData("""{"WinBattle":true}""", "Error.WinBattle:First(False),Second(True)")]
    [InlineData("""{"Self":[{"Id":1}]}""", "Target.Count!")]
    [InlineData("""{"Self":[{"Id":2}],"Target":[{"Id":1}]}""", "Error.Id:First(1),Second(2),Self(0)")]
    [InlineData("""{"Self":[{"Id":1}],"Target":[{"Id":2,"Mp":7}]}""", "Error.Mp:First(0),Second(7)Target(0)")]
    public void ResultsReportTheirFirstDifference(string server, string expected)
    {
        PVPBattleResultData client = new() { Self = [new() { Id = 1 }], Target = [new() { Id = 2 }] };
        Assert.Equal((expected == "", expected), FirstDifference(client, server, PVPBattleResultData.IsEqual));
    }

    /// <summary>
    /// The first case agrees although the error fields and statistics differ, so these take no part
    /// in the comparison. Role counts and indexes are taken after missing roles are dropped: the
    /// client's three entries count as 2, and the role with Id 2 is reported at index 1.
    /// </summary>
    [Theory]
    [InlineData(
        """{"Roles":[{"Id":1},null,{"Id":2}],"ErrorCode":3,"ErrorString":"x","Statistics":{"StatsHpList":[{"RoleId":1}]}}""",
        ""
    )]
    [InlineData("""{"TotalRounds":2,"Star":3}""", "Error.TotalRounds:client(0),server(2)")]
    [InlineData("""{"Winlose":true,"Star":3}""", "Error.Winlose:client(False),server(True)")]
    [InlineData("""{"TotalExecSteps":4}""", "Error.TotalExecSteps:client(0),server(4)")]
    [InlineData("""{"Roles":[{"Id":1}]}""", "Error.Roles.Count:client(2),server(1)")]
    [InlineData("""{"Roles":[{"Id":1},{"Id":2,"Hp":5}]}""", "Error.Hp:First(0),Second(5),Self(1)")]
    public void MonsterResultsReportTheirFirstDifferenceAndDropMissingRoles(string server, string expected)
    {
        PVEBattleResultData client = new() { Roles = [new() { Id = 1 }, null!, new() { Id = 2 }] };
        Assert.Equal((expected == "", expected), FirstDifference(client, server, PVEBattleResultData.IsEqual));
        // The missing role goes only once the totals agree, as the roles are compared.
        bool totalsDiffer = expected.StartsWith("Error.Total") || expected.StartsWith("Error.Winlose");
        // The comparison changes its argument: the client's own list shrinks from 3 to 2 once the
        // roles are reached.
        Assert.Equal(totalsDiffer ? 3 : 2, client.Roles.Count);
    }

    [Fact]
    public void ResultsEmptyTheirListsOnResetAndReadAsLogLines()
    {
        CardResultData card = new() { Id = 1001, Hp = 520 };
        Assert.Equal("id is 1001,hp520,mp0", card.ToString());
        string info = "";
        // Two nulls agree and yet leave a text behind, so the returned bool decides, not an empty
        // text. The next call replaces that text instead of adding to it.
        Assert.True(CardResultData.IsEqual(null, null, ref info));
        Assert.Equal("dataFirst == null && dataSecond == null", info);
        Assert.False(CardResultData.IsEqual(card, null, ref info));
        Assert.Equal("dataFirst == null || dataSecond == null", info);

        PVPBattleResultData pvp = new()
        {
            Self = [card],
            Target = [new() { Id = 2 }],
            WinBattle = true,
            Star = 3,
        };
        Assert.Equal(
            "id is 1001,hp520,mp0\n----Target----\nid is 2,hp0,mp0\nWinBattle(True),Star(3),TotalRounds(0),TotalSteps(0)",
            pvp.ToString()
        );
        // Keeps the references from before the reset, to tell a list emptied in place from a new
        // one. Anyone still holding Self sees it become empty.
        var (self, statistics) = (pvp.Self, pvp.Statistics);
        pvp.Reset();
        Assert.Equal((0, 0, false, 0), (pvp.Self.Count, pvp.Target.Count, pvp.WinBattle, pvp.Star));
        Assert.Same(self, pvp.Self);
        Assert.Same(statistics, pvp.Statistics);

        // Reuses the card from above, whose values must have outlived the reset of the result that
        // held it.
        PVEBattleResultData pve = new()
        {
            Roles = [card],
            Winlose = true,
            TotalExecSteps = 9,
            ErrorString = "kept",
        };
        Assert.Equal(
            "id is 1001,hp520,mp0\nWinBattle(True),Star(0),TotalRounds(0),TotalSteps(0),TotalExecSteps(9)",
            pve.ToString()
        );
        var (roles, before) = (pve.Roles, pve.Statistics);
        pve.Reset();
        Assert.Equal((0, false, 0, "kept"), (pve.Roles.Count, pve.Winlose, pve.TotalExecSteps, pve.ErrorString));
        Assert.Same(roles, pve.Roles);
        // Here the statistics object is replaced, while the PVP reset keeps its own. ErrorString
        // also survives this reset.
        Assert.NotSame(before, pve.Statistics);
    }

    [Fact]
    public void ThePlatformLoginsExtraDataReadsAsALogLineWithoutItsSign()
    {
        ExtInfo ext = new()
        {
            keysum = "d41d8cd98f00b204",
            state = "{}",
            timestamp = "1767150000",
            uid = "u77",
        };
        Assert.Equal("state:{} timestamp:1767150000 uid:u77", ext.ToString());

        StateInfo role = new()
        {
            Nick = "Ysolde",
            HeadPort = 3,
            Level = 41,
            Vip = 2,
            Frame = 9,
        };
        // The parts run together without separators and Frame is left out; the test holds the text
        // exactly so.
        Assert.Equal("Nick:YsoldeHeadPort:3Level:41Vip:2", role.ToString());
    }

    /// <summary>
    /// Declared because Func can't express a ref parameter, which both IsEqual methods take for
    /// their message.
    /// </summary>
    private delegate bool Comparison<T>(T client, T server, ref string difference);

    /// <summary>Whether a client's result agrees with the server's, read from its JSON, and the first difference.</summary>
    private static (bool, string) FirstDifference<T>(T client, string server, Comparison<T> compare)
    {
        string difference = "";
        bool agree = compare(client, MsgJson.JsonDeserializeObject<T>(server)!, ref difference);
        return (agree, difference);
    }

    /// <summary>A value of the type in which no member has its initial value.</summary>
    private static object Sample(Type type)
    {
        if (type == typeof(string))
            return "text";
        // Converting 1 gives 1 for numbers and true for bool. Nullable types and custom structs
        // are not handled, and ChangeType throws for them.
        if (type.IsValueType)
            return type.IsEnum ? Enum.ToObject(type, 1) : System.Convert.ChangeType(1, type);
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }

        // Prefers the parameterless constructor, else takes the first public one and samples its
        // parameters. The recursion has no stop for cycles, so a message type must not contain
        // itself.
        var constructor = type.GetConstructor([]) ?? type.GetConstructors()[0];
        object sample = constructor.Invoke([
            .. constructor.GetParameters().Select(parameter => Sample(parameter.ParameterType)),
        ]);
        // One element is enough to make a collection non-empty. The generic arguments match the
        // parameters of Add, so a dictionary gets a key and a value. Returning here matters,
        // because the property loop below would try to set the indexer without an index.
        if (sample is IEnumerable)
        {
            (type.GetMethod("Add") ?? type.GetMethod("Enqueue"))!.Invoke(
                sample,
                [.. type.GenericTypeArguments.Select(Sample)]
            );
            return sample;
        }

        foreach (var property in type.GetProperties().Where(IsWritten))
            property.SetValue(sample, Sample(property.PropertyType));
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            field.SetValue(sample, Sample(field.FieldType));
        return sample;
    }

    /// <summary>
    /// A plain JsonIgnore means Always and is skipped, as such a member never reaches the text.
    /// Without the attribute the condition is null, which differs from Always, so the property is
    /// filled, as it is under the conditional forms.
    /// </summary>
    private static bool IsWritten(PropertyInfo property) =>
        property.CanWrite
        && property.GetCustomAttribute<JsonIgnoreAttribute>()?.Condition != JsonIgnoreCondition.Always;
}
