// Noor: Lot 41

* [hall #background]
- * [The sign said “Free admission”, and there was a tray of very small sandwiches. You take a seat at the back. #author]
- * [Noor #in #emotion:happy]
- * [Sold, to the lady who has been pretending not to bid. And now the reason you have all had your hair done. Lot 41.]
- * [lot #image]
- * [The cloth comes off. The auctioneer glances at the picture, and for one second looks as if it had said her name. #author #emotion:surprised]
- * [Fifty thousand. Sixty. Seventy-five, with Professor Stroud. Any advance? Anyone? Anyone at all? #emotion:sad]
- * [A moth flies into your face. #author]

-
* [Wave it away. #answer #sympathy:25]
    ** [Eighty, at the back! Once-twice-sold. #emotion:happy]
* (still) [Keep perfectly still and blow at it. #answer #sympathy:25]
    ** [I saw that eyebrow! Eighty, at the back. Once-twice-sold. #emotion:happy]

- * [It is the fastest hammer in the history of the house. A man with a silver beard snaps his pencil. #author]
- * [Noor #out]

- * [terrace #background]
- * [You are on the terrace, working out whether the drainpipe would hold, when the door opens. #author]
- * [Noor #in #emotion:neutral]
- * [It won’t. A viscount tried it in June. Congratulations on your pear.]

-
* [There was a moth. #answer #sympathy:25]
    ** [{still:I know. You were magnificent. I had to invent an eyebrow.|I know. I’ve never been so glad to see one near a tapestry.} #emotion:shy]
* [You looked frightened up there. Are you all right? #answer #cost:15 #sympathy:80 #emotion:surprised]
    ** [I’ve just ruined you, and you’re asking after me. Two hundred people, and you’re the one who noticed. #emotion:shy]

- * [I need that picture to belong to nobody important for three days. No offence. #emotion:sad]

-
* [None taken. I’ve always wanted to be a collector. #answer #sympathy:25]
    ** [It suits you. Try to look as if you owned a horse. #emotion:happy]
* [Three days. Then you tell me why. #answer #sympathy:25]
    ** [You bargain better than you bid. Done. #emotion:happy]

- * [She shakes your hand. Hers is steady as marble, apart from one finger. #author]
- * [The end of the date #end]
- -> END
