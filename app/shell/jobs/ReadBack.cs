namespace Tavrin.Presentation.Shell;

/// <summary>
/// A reading of what a change whose answer was unsure may have made, for the page request of that change. It ends once, by
/// one of its two actions: <paramref name="then"/> once what it read is shown, for the request to go on; or
/// <paramref name="giveUp"/> when it ends without that, as its prompt was cancelled, quit or restarted, or its page was
/// closed or no longer wanted the answer. Whichever comes second is ignored.
/// </summary>
/// <param name="then">Goes on after the reading.</param>
/// <param name="giveUp">Gives the change up: its copy is dropped and never sent again.</param>
public delegate void ReadBack(Action then, Action giveUp);
