namespace Lanternfall.Client;

/// <summary>A hero's card in the hero list or the recycling centre.</summary>
public sealed class HeroCard : Behaviour
{
    public int CardId;
}
