namespace Lanternfall.Client;

/// <summary>A notice read before the guide speaks on: the guide's overlay gives way to it.</summary>
public interface IGivesNews
{
    /// <summary>Lies over everything shown so far, the overlay included.</summary>
    void StayOnTop();
}
