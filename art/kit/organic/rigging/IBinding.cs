namespace Velmora.Art;

/// <summary>Says which joints move the skin at each point: one joint alone, or a chain of them.</summary>
public interface IBinding
{
    Pull[] PullsAt(Vector3 point);
}
