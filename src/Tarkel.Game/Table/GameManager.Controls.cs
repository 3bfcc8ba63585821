using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>
/// Which of the controls that come and go are up: a value of the round, set where the table
/// shows or hides one (<see cref="Place"/>), never read back from where the element stands.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The elements that carry the controls that come and go, each with its control.</summary>
    private static readonly (string Tag, TableButtons Button)[] Controls =
    [
        (TableTags.MessagePanel, TableButtons.DealMessage),
        (TableTags.PairPanel, TableButtons.PairPanel),
        (TableTags.EndButton, TableButtons.EndTurn),
        (TableTags.RoundEndPanel, TableButtons.RoundEnd),
        (TableTags.AdPanel, TableButtons.Advert),
    ];

    /// <summary>The controls up now.</summary>
    private TableButtons _up;

    /// <summary>The controls that are up now.</summary>
    public TableButtons ShownButtons() => _up;

    /// <summary>The control the element tagged <paramref name="tag"/> carries, or none.</summary>
    private static TableButtons ControlOf(string tag)
    {
        foreach (var (controlTag, button) in Controls)
        {
            if (controlTag == tag)
            {
                return button;
            }
        }
        return TableButtons.None;
    }

    private void SetUp(TableButtons control, bool up) => SetUp(up ? _up | control : _up & ~control);

    private void SetUp(TableButtons up)
    {
        if (up != _up)
        {
            _up = up;
            _changes.Note();
        }
    }

    /// <summary>Takes which controls are up from where the scene's layout put them, once, before the table shows or hides any.</summary>
    private void TakeControlsFromLayout()
    {
        var up = TableButtons.None;
        foreach (var (tag, button) in Controls)
        {
            if (IsShown(Element(tag)))
            {
                up |= button;
            }
        }
        SetUp(up);
    }
}
