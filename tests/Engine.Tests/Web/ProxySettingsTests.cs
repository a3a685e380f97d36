/*
 * Checks which proxy a destination gets from a set of environment variables, each row giving the
 * variables, the address and the proxy expected, with null for a direct connection.
 */
namespace Engine.Tests;

public sealed class ProxySettingsTests
{
    /// <summary>
    /// The lowercase name wins over the uppercase one, all_proxy serves schemes without a variable
    /// of their own, and loopback goes direct. A no_proxy name covers its subdomains but only at a
    /// dot, so near.test does not cover linear.test.
    /// </summary>
    [Theory]
    [InlineData("http_proxy=a:1;HTTP_PROXY=b:2", "http://far.test", "http://a:1/")]
    [InlineData("http_proxy=a:1", "https://far.test", null)]
    [InlineData("http_proxy=a:1;HTTPS_PROXY=http://user:secret@b:2", "wss://far.test", "http://b:2/")]
    [InlineData("http_proxy=a:1;all_proxy=socks5://c:3", "https://far.test", "socks5://c:3/")]
    [InlineData("all_proxy=a:1", "http://localhost:8", null)]
    [InlineData("all_proxy=a:1", "ws://[::1]:8", null)]
    [InlineData("all_proxy=a:1;no_proxy=*", "http://far.test", null)]
    [InlineData("all_proxy=a:1;NO_PROXY=x.test, Near.test", "http://cdn.near.test", null)]
    [InlineData("all_proxy=a:1;no_proxy=.near.test", "http://near.test", null)]
    [InlineData("all_proxy=a:1;no_proxy=near.test", "http://linear.test", "http://a:1/")]
    [InlineData("all_proxy=a:1;no_proxy=near.test:81", "http://near.test:81", null)]
    [InlineData("all_proxy=a:1;no_proxy=near.test:81", "http://near.test", "http://a:1/")]
    [InlineData("all_proxy=a:1;no_proxy=10.0.0.0/8", "http://10.2.3.4", null)]
    [InlineData("all_proxy=a:1;no_proxy=10.0.0.0/8,1.2.3.4", "http://11.2.3.4", "http://a:1/")]
    public void TheEnvironmentChoosesTheProxy(string environment, string destination, string? proxy)
    {
        var variables = environment.Split(';').Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        // GetValueOrDefault answers null for a name that the row leaves out, as for an unset
        // variable.
        var settings = ProxySettings.FromEnvironment(variables.GetValueOrDefault);

        Assert.Equal(proxy, settings.GetProxy(new Uri(destination))?.AbsoluteUri);
    }
}
