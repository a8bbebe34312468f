namespace Velmora.Lab;

static class Program
{
    static int Main() => 0;
}
