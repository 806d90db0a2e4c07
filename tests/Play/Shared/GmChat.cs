namespace Lanternfall.Play;

/// <summary>Types game-master words into the world chat from the hub, as a tester does, and closes it again.</summary>
internal static class GmChat
{
    /// <summary>A tester's account with every lesson behind it, in the hub with the world chat shut.</summary>
    public static void LogInAsTester(Playthrough game)
    {
        game.Gm = true;
        game.LogIn("wren", prepare: call => call.Player.Guide.OpenFunc = 0);
    }

    /// <summary>Return opens the world chat wherever the player stands; the chat and its line come back.</summary>
    public static (UIChat Chat, TextInput Field) OpenByReturn(Playthrough game)
    {
        game.Press(Key.Return);
        var chat = game.Panel<UIChat>();
        return (chat, chat.Root.Require<TextInput>("ShuRuKuang/Input"));
    }

    public static void Say(Playthrough game, params string[] lines)
    {
        game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
        var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
        foreach (var line in lines)
        {
            game.Type(field.Owner, line);
            game.ClickText("Send");
            game.UntilAnswered();
        }
        game.Click<UIChat>("BackSprite");
        game.UntilHidden<UIChat>();
    }
}
