/*
 * Offer takes in components whose type overrides the callback, and Run calls them. Newcomers wait
 * in arrivals until the next Run, so a callback may bring components to life without changing the
 * list under the loop.
 */
namespace Velmora.Engine;

/// <summary>The components that take one of the recurring callbacks, in the order in which they are called.</summary>
sealed class CallbackPass(Callback callback)
{
    readonly List<Component> members = [];
    readonly List<Component> arrivals = [];
    readonly HashSet<Component> known = [];

    public void Offer(Component component)
    {
        if (ComponentKind.Of(component).Handles(callback) && known.Add(component))
            arrivals.Add(component);
    }

    public void Run()
    {
        AdmitArrivals();
        foreach (var component in members)
        {
            // Members stay listed while not live, so this is asked again before each call.
            if (component.IsLive && component.HasStarted)
                component.Call(callback);
        }
    }

    public void ForgetGone()
    {
        members.RemoveAll(static component => component.IsGone);
        arrivals.RemoveAll(static component => component.IsGone);
        known.RemoveWhere(static component => component.IsGone);
    }

    void AdmitArrivals()
    {
        foreach (var arrival in arrivals)
        {
            // Passes only greater orders, so equals keep their arrival order: among 0, 0, 5 a new
            // 0 lands at index 2.
            int index = members.Count;
            while (index > 0 && members[index - 1].Order > arrival.Order)
                index--;
            members.Insert(index, arrival);
        }
        arrivals.Clear();
    }
}
