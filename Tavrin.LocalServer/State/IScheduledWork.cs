namespace Tavrin.LocalServer.State;

/// <summary>
/// Something the server does later by itself: a bot's move or a deadline. Declare it as a record of ids, since it is stored and
/// outlives a restart. It runs in a transaction of its own, with <see cref="World.Now"/> at the moment it was due, however late
/// that is noticed. A <see cref="Refusal"/> means that it no longer applies, and changes nothing.
/// </summary>
public interface IScheduledWork
{
    void Run(World world);
}
