/// <summary>The constants of the file container.</summary>
public static partial class FileHelper
{
    // Every stored file and cloud save depends on these two values. They must never change.
    const uint ChecksumSeed = 0x5A11_C0DE;

    /// <summary>
    /// Scramble XORs each body byte with one entry of this table, starting at the body's length and
    /// wrapping round at the table's end: a body of 10 bytes uses entries 10 to 19. The length of
    /// the table therefore matters as much as its content, since one entry more or less changes
    /// where long bodies wrap. Wrapping and unwrapping find the same entries because the body keeps
    /// its length. The line breaks in the literal do no harm, as FromBase64String skips white
    /// space. Scramble only reads the array; a write to it would garble what is wrapped or
    /// unwrapped afterwards.
    /// </summary>
    [KeepAcrossRuns]
    static readonly byte[] _ = Convert.FromBase64String(
        """
        UTjcmc8naDLBFuzS4gTWNSdXLPlcRDpxTiaRcAUGAXNJhXoV341sQfgRSfeSgeGQQHefLp40orUJuQVrxkT/YQSaTezY9GT0OiUKeYlgd8NF
        29VeMpup7h674IozrrLFdQW5Iz+t9pePg1b+0BMfsICX1g1ePj0AjRB+zW6opDo1DctEhZxNnEl57xnQ3IBkYa372X7gEvMYkPlYYDoeAB1X
        PZgSFE364ZHfrEd4sCq4rLcrBE0yJ9wlWupO36KPgXR4gfGj8vceYP81UdIp1KlhwnMNWlPSf+ZmvV2LjqXIhjjDtEPSMqwMIakh2OQ35RBI
        MIEwleurafPd8KUyETltU72yLeu0XUylpAbJjhohZ8LxGhE6eqgfgkM9KeYiil7Pc6/qrL/KeDZ4w6XjN/GhHbFc7G/vp8h+E/cbnoNb9OMI
        DdXUmAZvI6ou4Zl9Nasht+MFBD8GLSFUXghEMKbKmyLRKMR3nkvsaTIBy+tC9IHGFq1D5x81HE0rFx6PlgWC0wgqyeCnpywRLmiCrEIN9fjV
        bcgCz4XDwvLO/6jIDIPyPe9MTk5sNPlUOlhtgPjh8JwCvseV7hma8vuGeya9dtQtg6nd+mdj0jiVjbHQs/D0YizUsbh3AwXJGotvoEtTR6Ce
        GxooUGcfxExBlVtTwJsAAV3F2I8gCPBMPrkN9CuCp5jwZHEcUAF7tUyMxo3A5N3n6QzieeTeP+Y5Te6VADjGrwcq/m/nN/Xk+fbm/ZaYlLSx
        j6KLhMXb7eGnJictl31n+w2FfvtKQSmJ0AbaMDLvC4rMYFBLlslMRlYwrb9tIrgjJkQ0Q96Veegg4RaobQFp3WP0gUjjK5DKZDBB2QaYp/C+
        cFKrDY722HbnVSjulQSBf6z2oHfuzJu7Mjh4e2LJCyZ2G1O36SuBZ56vY1cBLE5juM6/kz0i8vIMrjmz51TO4CUVBjwxJI8D4X4uaFx3PvDs
        hCfFGL7q9dKA6l4FV9zod2upKBI+YMGk6ECxrOzb/8UBkzFB34NMf7JxKRTUvfjiKRkR9e8W4SKbpXA698f8BuPPr8g98sHVDt8gsA+JuWQ0
        g9e7W3o/r1RrCOLgAtxupu/9afQ1dbMSvWwtt5AU/kuBYogOqyr59mh5uGy+4WaHnf0V8eJ2Rq6ECbpNPo2JglWMs6HtmbFC2IEeiagpNJ3r
        YUyz/cu/GxwNTbVrthbiJj6XX5r+FPwGy0FJwUSoFpWodD6BRlAkaD9GQ7RtJNiU3pO6lG0DUxRuHaP09i3McWkfF1zEwRygZ+kAJnr6PnsK
        wh9P+Yn4JJnog6qulJ9xggbqC6Pb/y2ZQ9uWUl4PABGFw2lSu37oRZh6nYfdyGrx48/XI9i1Uj5hJ9B4PFONkhw3/37K+DJOor/7Y7e7PZ1M
        iEMfN+z3NGSwrN6obineNkbML9qb0FALC2My/fr1oJSKhANZ0fGQiYaw9UHLQ3E6tOUP4KOmkXSzN0qD1CMOWQo4hEi3Rr2CPd4Ffmlo7G1n
        d7gyfMEVf3HOOoTmjHBvUvEFf95kVPQXknz4DpEvmTav8HiMc/L1d42DkdSJemx4SFSTcxJ1pUu63987XxmiyDNneBRN8Wt3YDpZEVc/lYv2
        I+UNLMVqekCb64uBQ6aIXAFsENMCJawHWQL3+Cux+US/viDrgQ+uKOLVBXNQcM1OmbIk0zGN0ULZ585N+Gh3XNRz3uXETgs19ugh5MLbxRW/
        0ru0ko3mK1BEMNmbRUEhBOIkCB5FAbT0lCDgV57ETyQ/nzgNr1Xbbx/O4EwgUuSTCfiEY/M2sveNzxfEZFWlAZjJRct4EMeNCToIURE3f1gV
        enNjmw0R2UI9Xbtd5Xznbe3Z0/Va6Z/+BdiqFFDIqDObHwAkjhoNBdCNg1RmpwxZDMl6BaDBAGyEqT/lJ4LAqzQCwSvOhUZ0CKdouGsd9dEp
        lRKmW9gZdtY4+6roWz9dgX45Q5IaoeBaUFQgJ9wy78izzGxeNmm7FwCvaLe3XbypyALisFyItStmZxYiL6MyXKWGE2t9sr7AskoimOrWVSY6
        hjFR4OoTZ6ewo2HJLlkTgUF4QQXoQQ2g83EP3YlcV6yBoVB0MgY6fBt8Ry738/BO/cfRP9T46LNP6NC/qpY0JENDIrnVd3x1WTcritSzCjHQ
        OfpiqVdZrnySAmcpB9HAteZN84yNn01OBNzceUHJMqVxFBzAZDqRqAlqA2IWHKu5S49EMZ6jj6Qp42TviFqrZX6DgeDXvQeeK+1b85ok3bwV
        +xeXlwC8KQabtqV0ryqxRvIonA/CQYja7ktRzqUnp+rv+UQJRgbXNAd4UBPQiSK/uChsfNA590xsLKCfltJT84Jro1BaQQahw11C9YTpJcS6
        XtxS2X+O3jgPG019Yw7rCy+QOlTCYgzgclqdS3cbrho0IvrSZf1uGt/AMbU7c/M3kabhaexIl/AcWfZjGWwgHW8cYnAaM5hd86hKqUlNnb0O
        pqPoSn5IXxyKdYSNyTVFIvBSTHvPF6LIr7dgJ9JFb/lW65m+MpiEBEwscw4iwpj/ZszuTnepdF3u3DGZuDzZeYXGoHYywYhPOmcS0099aPyR
        RoweDZ7QLnl9VIam/hgFJBl2T9wjb/wC+tA+r8qLE76g5TvdrZPnEeV1EKSDy3N/MlwK4CKE62renGJiQsMw2Pjv18qJQ07BAQ2It8AEMy5R
        iKm4GH0RLRYIq76s/CCfu1FNtuHwH0bRwZ0jbX9pN0eUuuEzuU+005klg49RKyzYnZcYc6/197HyRWb769SY8DgvKMaJ1UHzE+76mP2wOmR8
        OUbbgyylJIifVk+c/l1NDa2Vos8zuFYG7Bkc5jNCU++BmhJfB5t55iHG1Abt56QijW5X12MbN4RaZ/5xfbCbPnge9vA23azB9D/8d8X64Xn/
        efnzvNg=
        """);
}
