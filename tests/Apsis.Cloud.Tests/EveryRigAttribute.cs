using System.Reflection;
using Xunit.Sdk;

namespace Apsis.Cloud.Tests;

/// <summary>Runs a test of the contract on each store, directly and over HTTP.</summary>
public sealed class EveryRigAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => Rig.Kinds;
}
