namespace Lanternfall.Server;

/// <summary>A request of a player who is logged in. Whatever is changed through it is saved when the route returns.</summary>
public sealed class PlayerCall : Call
{
    internal PlayerCall(Call request, SavedGame game)
        : base(request)
    {
        Game = game;
        Wallet = new Wallet(this);
        Bag = new Inventory(this);
        Cards = new Roster(this);
        Team = new Team(this);
    }

    public Player Player => Game.Player;

    public Wallet Wallet { get; }
    public Inventory Bag { get; }
    public Roster Cards { get; }
    public Team Team { get; }

    internal SavedGame Game { get; }

    /// <summary>The mark of the save that holds the game as the request found it, or as it last wrote it.</summary>
    internal long Saved { get; set; }

    /// <summary>A feature's own state for this player, which the client never sees. It is saved under the class's name.</summary>
    public T State<T>()
        where T : class, new() => Game.Feature<T>();

    /// <summary>
    /// Reads the game to learn whether there is anything to do, without reaching it: what is read so is not compared
    /// when the request saves, so that a look costs nothing. Nothing may be changed through it; change through
    /// <see cref="Player"/>, as ever.
    /// </summary>
    public T Peek<T>(Func<Player, T> read) => Game.Peek(read);

    /// <summary>A feature's state to look at, as <see cref="Peek"/> reads; change it through <see cref="State{T}"/>.</summary>
    public T PeekState<T>()
        where T : class, new() => Game.PeekFeature<T>();

    /// <summary>Tells the other features what has happened, through their listeners.</summary>
    public void Raise(object happening) => Routes.Raise(this, happening);
}
