/*
 * Stores scheduled work as a type name and JSON, so that equal work can be found and cancelled,
 * and the work rebuilt when it is due.
 */
namespace Tavrin.LocalServer.State;

/// <summary>Scheduled work as it is stored, with the moment it is due.</summary>
internal sealed class Appointment : Row
{
    public DateTime Due { get; set; }

    public required string Kind { get; init; }

    public required byte[] Json { get; init; }

    public static Appointment For(IScheduledWork work) =>
        new() { Kind = $"{work.GetType().FullName}, {work.GetType().Assembly.GetName().Name}", Json = RowJson.Write(work) };

    /// <summary>
    /// Due is left out, so scheduling the same work for another time replaces the waiting one.
    /// </summary>
    public bool HasSameWorkAs(Appointment other) => Kind == other.Kind && Json.AsSpan().SequenceEqual(other.Json);

    /// <summary>
    /// Throws when the stored type was renamed or moved; WorldKeeper then reports the error and
    /// drops the appointment.
    /// </summary>
    public IScheduledWork ReadWork() => (IScheduledWork)RowJson.Read(Json, Type.GetType(Kind, throwOnError: true)!);
}
