using System.Reflection;
using Xunit.Sdk;

namespace Apsis.Cloud.Tests;

/// <summary>Runs a test of the contract on each store, directly and over HTTP.</summary>
public sealed class EveryRigAttribute : DataAttribute
{
    /// <summary>Only over HTTP, for what only a request made by hand can say.</summary>
    public bool OverHttp { get; init; }

    /// <summary>Only directly on each store.</summary>
    public bool Directly { get; init; }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => ((IEnumerable<object[]>)Rig.Kinds)
        .Where(kind => ((string)kind[0]).EndsWith("http") ? !Directly : !OverHttp);
}
