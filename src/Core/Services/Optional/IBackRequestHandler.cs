namespace Vessant;

/// <summary>Something that can take the back key.</summary>
public interface IBackRequestHandler
{
    void ProcessBackRequest();
}
