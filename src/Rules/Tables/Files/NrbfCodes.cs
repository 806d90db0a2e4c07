namespace Lanternfall.Rules.Tables;

/// <summary>The byte that begins a record of an [MS-NRBF] stream.</summary>
internal enum NrbfTag : byte
{
    Header = 0,
    ClassWithId = 1,
    ClassWithMembersAndTypes = 5,
    String = 6,
    Array = 7,
    Reference = 9,
    Null = 10,
    End = 11,
    Library = 12,
    ShortRunOfNulls = 13,
    RunOfNulls = 14,
    PrimitiveArray = 15,
    StringArray = 17,
}

/// <summary>What a member of a class, or an entry of an array, is declared to be.</summary>
internal enum NrbfKind : byte
{
    Primitive = 0,
    String = 1,
    Class = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}

internal enum NrbfPrimitive : byte
{
    Boolean = 1,
    Byte = 2,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
}
