using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// A key that clicks a button: the same command path as a tap on it, and only while a tap
/// would act there (the button acts now, shows on the canvas and nothing covers it).
/// </summary>
public sealed class KeyShortcut(Key shortcut, SceneObject target) : Behaviour
{
    public override bool OnKey(Key key)
    {
        if (key != shortcut || target.Get<Button>() is not { WouldAct: true } button || !target.ActiveInHierarchy
            || KeyboardInput.TapPoint(Scene, button, Runtime.ScreenWidth, Runtime.ScreenHeight) is null)
        {
            return false;
        }
        button.Click();
        return true;
    }
}
