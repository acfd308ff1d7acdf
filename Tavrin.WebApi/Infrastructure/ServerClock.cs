namespace Tavrin.WebApi.Infrastructure;

/// <summary>The time on the server's clock, as the device reckons it.</summary>
public delegate DateTime ServerClock();
