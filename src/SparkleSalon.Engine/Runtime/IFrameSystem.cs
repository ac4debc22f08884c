namespace SparkleSalon.Engine.Runtime;

/// <summary>A system that the world runs once a frame at its phase.</summary>
public interface IFrameSystem
{
    void RunFrame(World world);
}
