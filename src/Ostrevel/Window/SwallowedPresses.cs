using SDL;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>
/// SDL keeps a button that was held when the window lost the focus held until it hears the release, and a release
/// made while the window was minimised never reaches it: it then drops the next press of that button as no change,
/// and passes on its release alone. This gives that press back, where the pointer first moves with the button
/// down, or where the button is let go of.
/// </summary>
internal sealed unsafe class SwallowedPresses
{
    private SDL_MouseButtonFlags heldAtLoss;
    private SDL_MouseButtonFlags swallowed;

    public void FocusLost() => heldAtLoss = SDL_GetMouseState(null, null);

    /// <summary>A button that SDL still holds and the pointer does not will lose its next press.</summary>
    public void FocusGained()
    {
        swallowed = heldAtLoss & SDL_GetMouseState(null, null) & ~SDL_GetGlobalMouseState(null, null);
        heldAtLoss = 0;
    }

    /// <summary>The press that SDL dropped, which comes before this input.</summary>
    public InputEvent? Before(in InputEvent input)
    {
        if (swallowed == 0)
            return null;

        var button = input.Kind switch
        {
            InputKind.PointerUp when (swallowed & MaskOf(input.Button)) != 0 => input.Button,
            InputKind.PointerMove => DownOf(SDL_GetGlobalMouseState(null, null) & swallowed),
            _ => null,
        };
        if (button is not { } pressed)
            return null;
        swallowed &= ~MaskOf(pressed);
        return InputEvent.PointerDown(input.Point, pressed);
    }

    private static PointerButton? DownOf(SDL_MouseButtonFlags buttons) =>
        (buttons & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0 ? PointerButton.Left
        : (buttons & SDL_MouseButtonFlags.SDL_BUTTON_RMASK) != 0 ? PointerButton.Right
        : null;

    private static SDL_MouseButtonFlags MaskOf(PointerButton button) =>
        button == PointerButton.Left ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : SDL_MouseButtonFlags.SDL_BUTTON_RMASK;
}
