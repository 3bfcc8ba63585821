using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Timing;
using Tarkel.Game.Content;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>
/// Guides the player beside the table: the status line says what the player can do now, from
/// what the rules say the human may do and, while a panel has the screen, what the panel offers
/// (<see cref="StatusTexts.WhilePanelUp"/>); a pair that is not a pair shakes and says so; a tap
/// refused with the error sound says why; the card just drawn keeps a mark until the next
/// action; when the player has not acted for a while in their own turn, the cards (or the
/// button) that would act pulse gently; and once a round has ended the line and the turn
/// marker give way to the round-end panel until the next deal. It changes nothing of the play.
/// </summary>
public sealed class TableGuide : Behaviour
{
    /// <summary>Pulses before the hint settles into a steady glow, so that a table left alone draws no more frames.</summary>
    private const int PulseCount = 3;

    /// <summary>The strength the warm edge holds at after the pulses: gentler than under the pointer.</summary>
    private const float SteadyGlow = 0.5f;
    private const float ShakeAmplitude = 12f;
    private const float ShakeRate = 5f;

    /// <summary>What the hint has lit, to be given back its plain look.</summary>
    private readonly List<SceneObject> _pulsed = [];

    private GameManager _table = null!;
    private TextLabel _text = null!;
    private SceneObject _band = null!;
    private SceneObject _mark = null!;
    private Vector2 _markOffset;
    private float _shakeAmplitude;
    private HumanOptions? _options;

    /// <summary>The panel that had the screen at the last refresh, and the line it gives; null for none.</summary>
    private ModalPanel? _panel;
    private string? _panelLine;
    private string? _message;
    private HumanPhase _messagePhase;
    private RoutineHandle? _messageRoutine;
    private RoutineHandle? _pulse;
    private int _drawn = -1;

    /// <summary>What the human might do when the idle pulse under way was started, and the handler that reads its targets.</summary>
    private HumanOptions? _idleOptions;
    private Func<List<SceneObject>>? _idleTargets;

    /// <summary>The line the status line shows now.</summary>
    public string Line => _text.Text;

    /// <summary>The status line shows a new line: the line.</summary>
    public event Action<string>? LineChanged;

    /// <summary>The card index the drawn-card mark stands over, −1 for none.</summary>
    public int MarkedCard => _drawn;

    /// <summary>Whether the hint lights the cards or the button that would act.</summary>
    public bool Pulsing => _pulsed.Count > 0;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        _band = Find(StatusLine.Name);
        _text = Find(StatusLine.TextName).Require<TextLabel>();
        _mark = Find(StatusLine.DrawnMarkName);
        MeasureTable();
        // One handler for all the cards, told which card: a table's cards cost a watch each, no more.
        Action<HumanOptions, int> cardTapped = (before, index) => CardTapped(index, before.TapOn(index), before);
        for (var i = 0; i < _table.cards.Length; i++)
        {
            Watch(_table.cards[i].Require<Button>(), i, cardTapped);
        }
        Watch(_table.Element(TableTags.EndButton).Require<Button>(), -1, (before, _) => EndTurnPressed(before));
        _table.RoundDealt += NewRound;
        _table.RoundStopped += RoundEnded;
        _table.LoserAnnounced += _ => RoundEnded();
        Refresh();
    }

    public override void Update()
    {
        // The table keeps its answer until it changes, and the panels are few, so asking on every frame costs little.
        if (!_table.WhatHumanMayDoNow().Equals(_options) || ModalPanel.Topmost(Scene) != _panel)
        {
            Refresh();
        }
        FollowDrawnCard();
    }

    public override void OnLayoutChanged() => MeasureTable();

    /// <summary>
    /// Puts a watch on <paramref name="button"/>: its command runs as before, then
    /// <paramref name="after"/> is told what the human might do just before, and <paramref name="index"/>.
    /// </summary>
    private void Watch(Button button, int index, Action<HumanOptions, int> after)
    {
        var command = button.Command;
        button.Command = () =>
        {
            var before = _table.WhatHumanMayDoNow();
            command?.Invoke();
            after(before, index);
        };
    }

    private void CardTapped(int index, CardTap tap, HumanOptions before)
    {
        switch (tap)
        {
            case CardTap.Mismatch:
                var first = before.Taps.IndexOf(CardTap.Deselect);
                StartRoutine(Shake(first >= 0 ? [_table.cards[first], _table.cards[index]] : [_table.cards[index]]));
                Say(StatusTexts.NotAPair);
                break;
            case CardTap.Refused:
                Say(StatusTexts.Refused(before));
                break;
        }
        if (HumanTaps.Acts(tap))
        {
            _drawn = tap == CardTap.Draw ? index : -1;
        }
        RestartPulse();
    }

    private void EndTurnPressed(HumanOptions before)
    {
        if (!before.ButtonActs(TableButtons.EndTurn))
        {
            return;
        }
        if (!before.EndTurnPasses)
        {
            Say(StatusTexts.PairLeft);
        }
        else
        {
            _drawn = -1;
        }
        RestartPulse();
    }

    /// <summary>A new deal: nothing of the last round stays, neither its message, nor the drawn mark, nor the hint.</summary>
    private void NewRound()
    {
        _messageRoutine?.Stop();
        _message = null;
        _drawn = -1;
        ShowTurnAndLine(true);
        Refresh();
        FollowDrawnCard();
    }

    /// <summary>
    /// The round-end panel now says how the round ended: no seat is on turn, and the line would
    /// only peek out behind the panel. The turn marker keeps the place the table gives it.
    /// </summary>
    private void RoundEnded() => ShowTurnAndLine(false);

    private void ShowTurnAndLine(bool shown)
    {
        _band.Active = shown;
        _table.Element(TableTags.TurnMarker).Active = shown;
    }

    /// <summary>Asks the rules what the human may do now and shows it.</summary>
    private void Refresh()
    {
        _options = _table.WhatHumanMayDoNow();
        _panel = ModalPanel.Topmost(Scene);
        _panelLine = _panel is null ? null : StatusTexts.WhilePanelUp(_panel.Owner.Name);
        if (!StatusTexts.IsOwnTurn(_options.Phase))
        {
            _drawn = -1;
        }
        // A message about a tap is moot once the round has moved on to another phase, or a panel has the screen.
        if (_message is not null && (_options.Phase != _messagePhase || _panel is not null))
        {
            _messageRoutine?.Stop();
            _message = null;
        }
        if (_message is null)
        {
            ShowLine(CurrentLine());
        }
        RestartPulse();
    }

    /// <summary>Shows <paramref name="message"/> for a moment, then the line for the table as it is.</summary>
    private void Say(string message, float seconds = Durations.Additions.MessageTime)
    {
        _messageRoutine?.Stop();
        _message = message;
        _messagePhase = _table.WhatHumanMayDoNow().Phase;
        ShowLine(message);
        _messageRoutine = StartRoutine(ClearMessage(seconds));
    }

    private IEnumerator<Wait?> ClearMessage(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _message = null;
        _options = _table.WhatHumanMayDoNow();
        ShowLine(CurrentLine());
    }

    /// <summary>Puts <paramref name="line"/> on the status line; a new line that shows is told to <see cref="LineChanged"/>.</summary>
    private void ShowLine(string line)
    {
        if (_text.Text == line)
        {
            return;
        }
        _text.Text = line;
        if (_band.Active)
        {
            LineChanged?.Invoke(line);
        }
    }

    /// <summary>The line for the table as it stands: the panel's while one that the line follows is up.</summary>
    private string CurrentLine() => _panelLine ?? LineFor(_options!);

    /// <summary>The line for <paramref name="options"/>; after a draw that made no pair it names the drawn card.</summary>
    private string LineFor(HumanOptions options) =>
        options.Phase == HumanPhase.NoPairsLeft && _drawn >= 0 ? StatusTexts.NoPairForDrawnCard : StatusTexts.For(options);

    /// <summary>Starts the wait for idle hands again: in the player's own turn the hint pulses after <see cref="Durations.Additions.PulseDelay"/>.</summary>
    private void RestartPulse()
    {
        EndHint();
        // Nothing pulses behind a panel: the cards could not take a tap there.
        if (_options is { } options && _panel is null && StatusTexts.IsOwnTurn(options.Phase))
        {
            // Restarted at every change of the table in the player's turn: the targets are read
            // through one kept handler from the options the pulse was started for.
            _idleOptions = options;
            _pulse = StartRoutine(Pulse(Durations.Additions.PulseDelay, _idleTargets ??= () => IdleTargets(_idleOptions!)));
        }
    }

    /// <summary>
    /// H and the game menu's "Hint": lights one move the player can make now at once, and the
    /// status line says it; in another seat's turn nothing is lit and the line says whose it is.
    /// </summary>
    public void ShowHint()
    {
        var options = _table.WhatHumanMayDoNow();
        var values = _table.TableState().Values;
        var hint = MoveHints.For(options, card => values[card]);
        _options = options;
        EndHint();
        _pulse = StartRoutine(Pulse(0f, () => [.. hint.Cards.Select(index => _table.cards[index]), .. ControlTargets(hint.Button)]));
        Say(hint.Text, Durations.Additions.HintTime);
    }

    /// <summary>What pulses for idle hands: the cards that act, or with no pair left the button that ends the turn.</summary>
    private List<SceneObject> IdleTargets(HumanOptions options)
    {
        if (options.Phase != HumanPhase.NoPairsLeft)
        {
            return [.. options.Cards.Select(index => _table.cards[index])];
        }
        // With no pair left, selecting leads nowhere: the hint is the end button, or the
        // pair panel's button while that panel keeps the end button back.
        return options.ButtonActs(TableButtons.EndTurn) ? ControlTargets(TableButtons.EndTurn)
            : options.ButtonActs(TableButtons.PairPanel) ? ControlTargets(TableButtons.PairPanel)
            : [];
    }

    /// <summary>What lights for <paramref name="control"/>: the end button, the pair panel's button, the deal message.</summary>
    private List<SceneObject> ControlTargets(TableButtons control) => control switch
    {
        TableButtons.EndTurn => [_table.Element(TableTags.EndButton)],
        TableButtons.PairPanel => [.. _table.Element(TableTags.PairPanel).SelfAndDescendants().Where(o => o.Get<Button>() is not null)],
        TableButtons.DealMessage => [_table.Element(TableTags.MessagePanel)],
        _ => [],
    };

    /// <summary>After <paramref name="delay"/> the targets pulse and then hold a steady glow; without a delay (a hint asked for) the first pulse starts at its brightest.</summary>
    private IEnumerator<Wait?> Pulse(float delay, Func<List<SceneObject>> targets)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        _pulsed.AddRange(targets());
        var start = Runtime.Clock.Time;
        var from = delay > 0 ? 0 : 0.5;
        double phase;
        while ((phase = from + ((Runtime.Clock.Time - start) / Durations.Additions.PulsePeriod)) < PulseCount - 0.5)
        {
            Glow((float)((1 - Math.Cos(phase * 2 * Math.PI)) / 2));
            yield return Wait.Seconds(Durations.Additions.PulseStep);
        }
        // The glow then holds, without frames, until the player acts or the table changes.
        Glow(SteadyGlow);
    }

    /// <summary>Gives back the plain look to what the hint lit.</summary>
    private void EndHint()
    {
        _pulse?.Stop();
        _pulse = null;
        Glow(0f);
        _pulsed.Clear();
    }

    /// <summary>Lights what the hint points at with a warm edge of <paramref name="strength"/>, leaving its colours alone.</summary>
    private void Glow(float strength)
    {
        foreach (var target in _pulsed)
        {
            target.Require<Image>().Glow = strength;
        }
    }

    /// <summary>
    /// Shakes <paramref name="shaken"/> sideways about where they stand, fading out. A card the
    /// table moves meanwhile is left where the table put it.
    /// </summary>
    private IEnumerator<Wait?> Shake(SceneObject[] shaken)
    {
        var applied = new float[shaken.Length];
        var placed = shaken.Select(card => card.Position.X).ToArray();
        var elapsed = 0f;
        while (elapsed < Durations.Additions.ShakeTime)
        {
            yield return Wait.NextFrame;
            elapsed += Runtime.Clock.DeltaTime;
            var left = Math.Max(0f, 1f - (elapsed / Durations.Additions.ShakeTime));
            var offset = elapsed >= Durations.Additions.ShakeTime ? 0f : _shakeAmplitude * left * MathF.Sin(elapsed * ShakeRate * 2 * MathF.PI);
            for (var i = 0; i < shaken.Length; i++)
            {
                var card = shaken[i];
                if (card.Position.X != placed[i])
                {
                    continue;
                }
                placed[i] = card.Position.X - applied[i] + offset;
                applied[i] = offset;
                card.Position = card.Position with { X = placed[i] };
            }
        }
    }

    /// <summary>Keeps the mark over the drawn card, wherever the row puts it; off-screen without one.</summary>
    private void FollowDrawnCard()
    {
        var target = _drawn >= 0
            ? _table.cards[_drawn].Position + new Vector3(_markOffset, 0)
            : new Vector3(GameManager.OffScreen, 0);
        if (_mark.Position != target)
        {
            _mark.Position = target;
        }
    }

    private void MeasureTable()
    {
        var geometry = new TableGeometry(Runtime.ScreenWidth, Runtime.ScreenHeight);
        _markOffset = StatusLine.MarkOffset(geometry);
        _shakeAmplitude = geometry.Scale(ShakeAmplitude);
    }

    private SceneObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"The game scene has no '{name}'.");
}
