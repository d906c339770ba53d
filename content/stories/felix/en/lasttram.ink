// Felix: The last tram

* [office #background]
- * [One green lamp, and shelves going back into the dark. Every umbrella has been rolled, buttoned and labelled by hand. #author]
- * [Felix #in #emotion:surprised]
- * [Good evening. You are exactly like your handwriting.]

-
* [Untidy and leaning to the left? #answer #sympathy:25]
    ** [In a hurry to get to the good part. #emotion:shy]
* [And this must be the bear. #answer #sympathy:30 #emotion:happy]
    ** [He has heard a good deal about you.]

- * [He slides the book across the counter. It is twice as thick as it was, and bristles with slips of paper. #author #emotion:neutral]
- * [They lift out. No harm has been done to the item. Sign here, and I shall have no further reason to detain you. #emotion:sad]

-
* [There are thirty pages left. Get your coat. #answer #sympathy:25]
    ** [The last number 12 takes fifty minutes. I have timed it against the print. Idly. #emotion:happy]
* (label) [Write “Claimed” and your name on a label, and tie it to his cuff. #answer #cost:15 #sympathy:80]
    ** [“Claimed.” That is… yes, that is correctly filled in. I shall get my coat. #emotion:shy]

- * [Felix #out]

- * [tram #background]
- * [The tram is empty. You hold the left cover and he holds the right. He waits at the foot of each page without being asked. #author]
- * [Felix #in #emotion:neutral]
- * [At page 113 a slip falls out. Under your “turn back, you fool”, he has put: “Some of us never leave the harbour. Be gentle with him.” #author]
- * [I was handed in myself, you know. On this route, in a shopping basket, aged about a week. #emotion:sad]
- * [The clerk waited the ninety days and took me home. She always said I was the best thing nobody came for. #emotion:happy]

-
* [Somebody’s come now. #answer #sympathy:40]
    ** [{label:Yes. I have the label.|Yes. Rather outside office hours.} #emotion:shy]
* [Rest your head on his shoulder and turn the page. #answer #cost:20 #sympathy:80]
    ** [He reads the same sentence for four stops. #author #emotion:shy]

- * [The captain does not turn back. It comes out all right. At the terminus it is cold, and Felix winds his scarf round you twice. #author #emotion:happy]
- * [The end of the date #end]
- -> END
