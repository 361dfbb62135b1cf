using Microsoft.Xna.Framework.Input;

namespace Pinewhisker.Desktop;

/// <summary>Turns the mouse into a finger and the keyboard into keys for the engine.</summary>
public sealed class InputFeeder
{
    public void Feed(MouseState mouse, KeyboardState keyboard, int screenHeight)
    {
        _ = mouse;
        _ = keyboard;
        _ = screenHeight;
    }

    public void OnText(char c) => _ = c;
}
