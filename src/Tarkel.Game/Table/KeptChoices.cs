using Tarkel.Engine.Scenes;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Table;

/// <summary>
/// The player's kept choices for the table beside it, taken at the start of each visit: the
/// sound it starts with (its button and M still switch it for the visit, and store nothing)
/// and how the hand is laid out. The felt's colour the layout takes itself.
/// </summary>
public sealed class KeptChoices : Behaviour
{
    public override void Start()
    {
        var table = Owner.Require<GameManager>();
        table.Arrangement = PlayerSettings.StoredHandOrder(Runtime.Settings);
        if (!PlayerSettings.TableSound.Read(Runtime.Settings))
        {
            table.handleSoundOff();
        }
    }
}
