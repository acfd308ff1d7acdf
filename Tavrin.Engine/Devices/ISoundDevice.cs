namespace Tavrin.Engine;

/// <summary>The loudspeaker. On a machine without one everything works the same, unheard.</summary>
public interface ISoundDevice
{
    ISoundSource CreateSource();

    IPcmStream OpenStream();
}
