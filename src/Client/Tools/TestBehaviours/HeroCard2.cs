namespace Lanternfall.Client;

/// <summary>A card behaviour that does nothing: it only shows that a bare behaviour can stand on a test object.</summary>
public sealed class HeroCard2 : Behaviour;
