namespace Velmora.Lab;

/// <summary>Some of the pictures that the shots command can take; every such class is found by itself.</summary>
interface IViews
{
    void Offer(ViewList views);
}
