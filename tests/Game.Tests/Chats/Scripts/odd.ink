No value. #cost #sympathy #hold #line #Answer #zoom #NPC
~ temp blank = " "
{blank}
{blank}
* [Free. #cost #emoji:🔥:5 #emoji:😅:3]
* [Also free. #cost:abc]
- hum #voice #cost:5 #cost:7 #hot
clip #image #video #cost:6
* [away #offline #hold:60]
- * [away #offline #hold:120]
- Done.
-> END
