namespace Tarkel.Game.Menu;

/// <summary>
/// What the entries of the game menu do in the scene it is opened over. The window's own acts
/// (full screen, screenshot, quit) are the same everywhere and not among them.
/// </summary>
/// <param name="NewRound">"New round": on the front menu the table; at the table a fresh deal.</param>
/// <param name="Hint">"Hint": one move the player can make now; null where there is no round to hint at.</param>
/// <param name="HowToPlay">"How to play": the help.</param>
/// <param name="Statistics">"Statistics": the statistics page.</param>
/// <param name="Settings">"Settings": the settings page.</param>
public sealed record GameMenuCommands(Action NewRound, Action? Hint, Action HowToPlay, Action Statistics, Action Settings);
