global using Xunit;
global using static Lumora.Tests.TestKit;
