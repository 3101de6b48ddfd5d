namespace Glimmerfall.Engine;

/// <summary>What takes a texture's pixels a block of rows at a time, as the device does.</summary>
public interface IRowReceiver
{
    /// <param name="firstRow">The lowest row of the block, counted from the bottom.</param>
    /// <param name="pixels">The rows from the bottom up, in the texture's format, which the receiver may change in place.</param>
    void Receive(int firstRow, int rows, Span<byte> pixels);
}
